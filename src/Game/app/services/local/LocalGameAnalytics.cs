using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// Game analytics kept on this machine: design events and custom dimensions appended to
/// <c>analytics/game.jsonl</c> in the data folder. Its remote configuration is the file
/// <c>remote-config.json</c> (or the path the command line gives), fetched in the background after
/// the start and handed to the main thread, which, no sooner than a download would take, marks
/// it ready and announces it once.
/// </summary>
internal sealed class LocalGameAnalytics(LocalAnalyticsIdentity aIdentity) : IGameAnalytics, IDisposable
{
    /// <summary>How long the fetch takes at the least, in unscaled seconds: as long as a short download, so start-up code that waits for it is already listening.</summary>
    public const float DownloadSeconds = 0.5f;

    private const string _selfName = "[LocalGameAnalytics]";
    private IReadOnlyDictionary<string, string> _remote = new Dictionary<string, string>();
    private JsonLinesJournal? _journal;
    private (IReadOnlyDictionary<string, string> Values, string? Problem)? _fetched;
    private float _dueAt;
    private bool _isWaiting;

    public event Action? EventRemoteConfigsUpdated;

    public bool IsRemoteConfigsReady { get; private set; }

    /// <summary>The background fetch of the remote configuration; done once its result is queued for the main thread.</summary>
    internal Task RemoteConfigDownload { get; private set; } = Task.CompletedTask;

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
        var path = LocalServiceOptions.ResolveRemoteConfigPath();
        var isAskedFor = LocalServiceOptions.RemoteConfigPath is not null;
        RemoteConfigDownload = Task.Run(() =>
        {
            var (values, problem) = RemoteConfigFile.Read(path);

            // Only the data folder's file may be absent; a path that was asked for and is missing is a mistake worth saying.
            if (isAskedFor && !File.Exists(path))
            {
                problem = $"{path}: no such file.";
            }

            MainThread.Post(() => _fetched = (values, problem));
        });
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
        if (_fetched is not { } fetched || Time.UnscaledTimeSinceStart < _dueAt)
        {
            return;
        }

        StopWaiting();
        if (fetched.Problem is not null)
        {
            Log.Error($"{_selfName} The remote configuration is ignored, so the defaults apply. {fetched.Problem}");
        }

        _remote = fetched.Values;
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

    private string Now() => WallClock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private sealed record DesignLine(string Time, long Session, string Design);

    private sealed record DimensionLine(string Time, long Session, int Dimension, string Value);
}
