/*
 * Turns analytics calls into JSON lines through a journal that exists only once Initialize has
 * succeeded; until then events and user properties are dropped silently. Session and device come
 * from the identity object handed in, which also decides whether a user property is new. Each
 * record takes its time and session at the moment of the call.
 */
using Engine;

namespace Vornex;

/// <summary>
/// Product analytics kept on this machine: every event, with its properties, and every user
/// property set for the first time, appended to <c>analytics/product.jsonl</c> in the data folder.
/// The API key is required, as an account's service would require it, but is neither kept nor written.
/// </summary>
internal sealed class LocalProductAnalytics(LocalAnalyticsIdentity aIdentity) : IProductAnalytics, IDisposable
{
    private const string _selfName = "[LocalProductAnalytics]";
    /// <summary>
    /// Doubles as the started flag: null means not started. A start refused for a blank key leaves
    /// it null, so a later call with a key can still succeed.
    /// </summary>
    private JsonLinesJournal? _journal;

    public bool IsLoggingEnabled { get; set; }

    /// <summary>
    /// The first read loads the identity and advances its session counter; later reads return the
    /// same number.
    /// </summary>
    public long SessionId => aIdentity.SessionId;

    public string DeviceId => aIdentity.DeviceId;

    public void Initialize(string aApiKey)
    {
        if (_journal is not null)
        {
            Log.Warning($"{_selfName} Already initialised; the second start is ignored.");
            return;
        }

        if (string.IsNullOrWhiteSpace(aApiKey))
        {
            throw new InvalidOperationException($"{_selfName} No API key is set, so the service cannot start.");
        }

        _journal = new JsonLinesJournal(LocalAnalyticsFiles.ProductFile(Application.DataFolder));
        if (IsLoggingEnabled)
        {
            Log.Info($"{_selfName} Session {SessionId} of device {DeviceId}.");
        }
    }

    public void LogEvent(string aName) => Append(aName, new Dictionary<string, string>());

    public void LogEvent(string aName, IReadOnlyDictionary<string, string> aProperties) => Append(aName, aProperties);

    public void SetOnceUserProperty(string aKey, string aValue)
    {
        // The journal is tested first: otherwise a property set before the start would be stored
        // in the identity, and its line never written.
        if (_journal is null || !aIdentity.SetOnce(aKey, aValue))
        {
            return;
        }

        _journal.Append(new UserPropertyLine(Now(), SessionId, aKey, aValue));
    }

    public void Dispose() => _journal?.Dispose();

    private void Append(string aName, IReadOnlyDictionary<string, string> aProperties)
    {
        if (_journal is null)
        {
            return;
        }

        _journal.Append(new EventLine(Now(), SessionId, aName, aProperties));
        if (IsLoggingEnabled)
        {
            Log.Info($"{_selfName} {aName} ({string.Join(", ", aProperties.Select(p => p.Key + "=" + p.Value))})");
        }
    }

    /// <summary>
    /// Invariant culture keeps the calendar and separators the same on every machine; 45 ms is
    /// written as ".045Z".
    /// </summary>
    private static string Now() => WallClock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private sealed record EventLine(string Time, long Session, string Event, IReadOnlyDictionary<string, string> Properties);

    private sealed record UserPropertyLine(string Time, long Session, string UserProperty, string Value);
}
