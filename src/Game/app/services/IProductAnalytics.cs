namespace Vornex;

/// <summary>A product-analytics service: named events with text properties, user properties, session and device.</summary>
public interface IProductAnalytics
{
    /// <summary>The service's own diagnostic logging.</summary>
    bool IsLoggingEnabled { get; set; }

    /// <summary>The current session's identifier; meaningful once initialised.</summary>
    long SessionId { get; }

    /// <summary>This installation's identifier; meaningful once initialised.</summary>
    string DeviceId { get; }

    /// <summary>Starts the service with the account's key. Throws when the service cannot start.</summary>
    void Initialize(string aApiKey);

    void LogEvent(string aName);

    void LogEvent(string aName, IReadOnlyDictionary<string, string> aProperties);

    /// <summary>Sets the user property only when it has no value yet.</summary>
    void SetOnceUserProperty(string aKey, string aValue);
}
