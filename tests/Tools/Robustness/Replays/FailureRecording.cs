using Content;
using Engine;
using Robustness.Flows;

namespace Robustness.Replays;

/// <summary>
/// The recording of one robustness run, made as the game records a session. A run that fails
/// keeps it in <see cref="Folder"/> and names the command that plays it back; a run that passes
/// deletes it.
/// </summary>
internal sealed class FailureRecording
{
    private readonly string _path;

    private FailureRecording(string path) => _path = path;

    /// <summary>Where failed runs' recordings are kept: outside any run's own folder, so they outlive it.</summary>
    public static string Folder => Path.Combine(Path.GetTempPath(), "mammoth-run-failures");

    /// <summary>Starts recording a headless run of <paramref name="flow"/>: call it after the content is registered and before the flow's scene loads.</summary>
    public static FailureRecording Start(GameFlow flow, string name)
    {
        Directory.CreateDirectory(Folder);
        var recording = new FailureRecording(Path.Combine(Folder, $"{name}-{WallClock.UtcNow.UtcDateTime:yyyyMMdd'T'HHmmss.fff}{ReplayFolder.Extension}"));
        SessionRecording.Start(recording._path, flow.StartScene, null, [name]);
        return recording;
    }

    /// <summary>Keeps the newest recording the game wrote into <paramref name="dataFolder"/>'s <c>replays/</c>; the line that plays it back, or a note that there is none.</summary>
    public static string KeepNewestOf(string dataFolder, string name)
    {
        // A game that failed before it recorded anything leaves no folder either.
        var replays = new DirectoryInfo(ReplayFolder.In(dataFolder));
        var newest = replays.Exists ? replays.EnumerateFiles("*" + ReplayFolder.Extension).MaxBy(static file => file.LastWriteTimeUtc) : null;
        if (newest is null)
        {
            return "The game left no recording.";
        }

        Directory.CreateDirectory(Folder);
        var kept = Path.Combine(Folder, $"{name}-{newest.Name}");
        newest.CopyTo(kept, overwrite: true);
        return PlayBackLine(kept);
    }

    /// <summary>Closes the recording and keeps it; the line that plays it back.</summary>
    public string Keep()
    {
        ReplayRecorder.Stop();
        return PlayBackLine(_path);
    }

    /// <summary>Closes the recording and deletes it.</summary>
    public void Discard()
    {
        ReplayRecorder.Stop();
        File.Delete(_path);
    }

    private static string PlayBackLine(string path) => $"Recording: dotnet run --project src/MammothRun -- --replay {path}";
}
