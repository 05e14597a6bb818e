using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// Game analytics kept on this machine: design events and custom dimensions appended to
/// <c>analytics/game.jsonl</c> in the data folder. Its remote configuration is the file
/// <c>remote-config.json</c> (or the path the command line gives), fetched in the background after
/// the start and handed to the main thread, which then marks it ready and announces it once.
/// </summary>
internal sealed class LocalGameAnalytics(LocalAnalyticsIdentity aIdentity) : IGameAnalytics, IDisposable
{
    private const string _selfName = "[LocalGameAnalytics]";
    private IReadOnlyDictionary<string, string> _remote = new Dictionary<string, string>();
    private JsonLinesJournal? _journal;
    private bool _isDisposed;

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

            MainThread.Post(() => Deliver(values, problem));
        });
    }

    public void NewDesignEvent(string aEventId) => _journal?.Append(new DesignLine(Now(), aIdentity.SessionId, aEventId));

    public void SetCustomDimension(int aSlot, string aValue) => _journal?.Append(new DimensionLine(Now(), aIdentity.SessionId, aSlot, aValue));

    public string? GetRemoteConfigsValueAsString(string aKey, string? aDefault) => _remote.TryGetValue(aKey, out var value) ? value : aDefault;

    public string GetRemoteConfigsContentAsString() => JsonSerializer.Serialize(_remote);

    public void Dispose()
    {
        _isDisposed = true;
        _journal?.Dispose();
    }

    private void Deliver(IReadOnlyDictionary<string, string> aValues, string? aProblem)
    {
        // A fetch that finishes after its run ended belongs to nobody.
        if (_isDisposed)
        {
            return;
        }

        if (aProblem is not null)
        {
            Log.Error($"{_selfName} The remote configuration is ignored, so the defaults apply. {aProblem}");
        }

        _remote = aValues;
        IsRemoteConfigsReady = true;
        EventRemoteConfigsUpdated?.Invoke();
    }

    private string Now() => WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    private sealed record DesignLine(string Time, long Session, string Design);

    private sealed record DimensionLine(string Time, long Session, int Dimension, string Value);
}
