namespace Vornex;

/// <summary>A game-analytics service: design events, three custom dimensions and the remote configuration it serves.</summary>
public interface IGameAnalytics
{
    /// <summary>Raised on the main thread each time new remote values have arrived.</summary>
    event Action? EventRemoteConfigsUpdated;

    /// <summary>Whether the remote configuration has arrived at least once.</summary>
    bool IsRemoteConfigsReady { get; }

    /// <summary>Starts the service; it then fetches the remote configuration, as a download would, after the start.</summary>
    void Initialize();

    /// <summary>Sends a design event, identified by parts joined with ":".</summary>
    void NewDesignEvent(string aEventId);

    /// <summary>Sets custom dimension <paramref name="aSlot"/> (1 to 3) to <paramref name="aValue"/>.</summary>
    void SetCustomDimension(int aSlot, string aValue);

    /// <summary>The remote value under <paramref name="aKey"/>, or <paramref name="aDefault"/> when there is none.</summary>
    string? GetRemoteConfigsValueAsString(string aKey, string? aDefault);

    /// <summary>The whole remote configuration as JSON text.</summary>
    string GetRemoteConfigsContentAsString();
}
