using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// Game analytics kept on this machine: design events and custom dimensions appended to
/// <c>analytics/game.jsonl</c> in the data folder. Its remote configuration is the file
/// <c>remote-config.json</c> (or the path the command line gives), read on the main thread once a
/// download would have finished, then marked ready and announced once. Reading it at a fixed moment
/// of game time, not whenever a background read happens to end, keeps every run's frames the same.
/// </summary>
internal sealed class LocalGameAnalytics(LocalAnalyticsIdentity aIdentity) : IGameAnalytics, IDisposable
{
    /// <summary>How long the fetch takes at the least, in unscaled seconds: as long as a short download, so start-up code that waits for it is already listening.</summary>
    public const float DownloadSeconds = 0.5f;

    private const string _selfName = "[LocalGameAnalytics]";
    private IReadOnlyDictionary<string, string> _remote = new Dictionary<string, string>();
    private JsonLinesJournal? _journal;
    private string _path = "";
    private bool _isAskedFor;
    private float _dueAt;
    private bool _isWaiting;

    public event Action? EventRemoteConfigsUpdated;

    public bool IsRemoteConfigsReady { get; private set; }

    public void Initialize()
    {
        if (_journal is not null)
        {
            Log.Warning($"{_selfName} Already initialised; the second start is ignored.");
            return;
        }

        _journal = new JsonLinesJournal(LocalAnalyticsFiles.GameFile(Application.DataFolder));
        _dueAt = Time.UnscaledTimeSinceStart + DownloadSeconds;
        _isWaiting = true;
        EngineLoop.AddHook(FramePhase.Update, DeliverWhenDue);
        _path = LocalServiceOptions.ResolveRemoteConfigPath();
        _isAskedFor = LocalServiceOptions.RemoteConfigPath is not null;
    }

    public void NewDesignEvent(string aEventId) => _journal?.Append(new DesignLine(Now(), aIdentity.SessionId, aEventId));

    public void SetCustomDimension(int aSlot, string aValue) => _journal?.Append(new DimensionLine(Now(), aIdentity.SessionId, aSlot, aValue));

    public string? GetRemoteConfigsValueAsString(string aKey, string? aDefault) => _remote.TryGetValue(aKey, out var value) ? value : aDefault;

    public string GetRemoteConfigsContentAsString() => JsonSerializer.Serialize(_remote);

    public void Dispose()
    {
        StopWaiting();
        _journal?.Dispose();
    }

    private void DeliverWhenDue()
    {
        if (Time.UnscaledTimeSinceStart < _dueAt)
        {
            return;
        }

        StopWaiting();
        var (values, problem) = RemoteConfigFile.Read(_path);

        // Only the data folder's file may be absent; a path that was asked for and is missing is a mistake worth saying.
        if (_isAskedFor && !File.Exists(_path))
        {
            problem = $"{_path}: no such file.";
        }

        if (problem is not null)
        {
            Log.Error($"{_selfName} The remote configuration is ignored, so the defaults apply. {problem}");
        }

        _remote = values;
        IsRemoteConfigsReady = true;
        EventRemoteConfigsUpdated?.Invoke();
    }

    private void StopWaiting()
    {
        if (_isWaiting)
        {
            EngineLoop.RemoveHook(FramePhase.Update, DeliverWhenDue);
            _isWaiting = false;
        }
    }

    private static string Now() => WallClock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private sealed record DesignLine(string Time, long Session, string Design);

    private sealed record DimensionLine(string Time, long Session, int Dimension, string Value);
}
