using Engine;
using Vornex;

namespace Content;

/// <summary>
/// Sets a recorded session up again for its playback: the recording's level file checked against
/// its hash, a data folder holding the remote configuration as it was, the ad network's mode, the
/// engine's start (<see cref="ReplayPlayer.PrepareSession"/>) and the game's content, and the scene to load.
/// </summary>
public static class SessionPlayback
{
    /// <summary>The recording at <paramref name="path"/>, or why it is refused: unreadable, damaged, another simulation version, or its level file changed or gone.</summary>
    public static RecordingReadResult Open(string path)
    {
        var read = Recording.Read(path);
        if (read.Recording is not { } recording || recording.Settings.GetValueOrDefault(SessionRecording.LevelFile) is not { Length: > 0 } recordedPath)
        {
            return read;
        }

        var levelFile = LevelFileOf(recording) ?? recordedPath;
        var recorded = recording.Settings.GetValueOrDefault(SessionRecording.LevelHash, "");
        if (SessionRecording.HashOf(levelFile) is not { } now)
        {
            return new RecordingReadResult(null, ReplayRefusal.ChangedInput, $"The recording '{path}' plays the level file '{levelFile}', which is no longer there to read.");
        }

        return now == recorded
            ? read
            : new RecordingReadResult(null, ReplayRefusal.ChangedInput, $"The recording '{path}' plays the level file '{levelFile}', which has changed since it was recorded (its SHA-256 was {Short(recorded)}…, it is now {Short(now)}…), so it would not play back as it was.");
    }

    /// <summary>
    /// Makes <paramref name="dataFolder"/> the session's data folder as the recording found it,
    /// puts the recorded start in place and registers the content with
    /// <paramref name="registerContent"/>, as the session did; the player and the scene to load,
    /// or why the scene cannot be made.
    /// </summary>
    public static (ReplayPlayer Player, string? SceneName, string? Problem) Prepare(Recording recording, string dataFolder, Action registerContent)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(registerContent);
        Application.DataFolder = dataFolder;
        if (recording.Files.TryGetValue(SessionRecording.RemoteConfigFile, out var remoteConfig))
        {
            File.WriteAllBytes(Path.Combine(dataFolder, LocalServiceOptions.RemoteConfigFileName), remoteConfig);
        }

        LocalServiceOptions.RemoteConfigPath = null;
        LocalServiceOptions.AdMode = Enum.TryParse<TestAdMode>(recording.Settings.GetValueOrDefault(SessionRecording.AdMode), out var mode) ? mode : null;
        var player = new ReplayPlayer(recording);
        player.PrepareSession();
        registerContent();
        if (LevelFileOf(recording) is { } levelFile)
        {
            var (levelScene, error) = LevelFileScene.Register(levelFile);
            return (player, levelScene, error);
        }

        var scene = recording.Settings.GetValueOrDefault(SessionRecording.Scene, "");
        return SceneCatalogue.Contains(scene)
            ? (player, scene, null)
            : (player, null, $"The recording '{recording.FilePath}' starts in the scene '{scene}', which this build does not have.");
    }

    /// <summary>
    /// The level file the recording played, where it was recorded, else where the command line's
    /// path leads from here (a copy of the game elsewhere); null when it played none or neither is there.
    /// </summary>
    private static string? LevelFileOf(Recording recording)
    {
        if (recording.Settings.GetValueOrDefault(SessionRecording.LevelFile) is not { Length: > 0 } recorded)
        {
            return null;
        }

        var given = recording.Settings.GetValueOrDefault(SessionRecording.LevelFileAsGiven);
        return File.Exists(recorded) ? recorded : given is { Length: > 0 } && File.Exists(given) ? Path.GetFullPath(given) : null;
    }

    private static string Short(string hash) => hash[..Math.Min(12, hash.Length)];
}
