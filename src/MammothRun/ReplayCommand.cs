using Content;
using Engine;
using Vornex;

namespace MammothRun;

/// <summary>
/// <c>--replay FILE</c>: plays a recording back, in the window or (with <c>--headless</c>) as fast
/// as it goes, in a data folder of its own that starts as the recorded session's did and is
/// deleted afterwards, so a playback never touches the player's own. Exit 0 when every checksum
/// matched, 3 when one differed (the second and object are printed), 2 when the recording is
/// refused (damaged, another simulation version, a changed level file), 1 when the game fails.
/// </summary>
internal static class ReplayCommand
{
    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var (recording, refusal) = Open(options.ReplayFile!);
        if (recording is null)
        {
            errors.WriteLine(refusal);
            return ExitCode.Usage;
        }

        if (recording.Commit != BuildIdentity.Commit)
        {
            errors.WriteLine($"Warning: the recording was made by the build of commit {recording.Commit}, and this is commit {BuildIdentity.Commit}. Both run simulation version {SimulationVersion.Current}, so it should play back the same; if it does not, the simulation version should have been raised.");
        }

        if (!recording.IsComplete)
        {
            errors.WriteLine("Warning: the recording ends early: the game stopped without closing it, and its last second is lost.");
        }

        var dataFolder = Directory.CreateTempSubdirectory("mammoth-run-replay-").FullName;
        try
        {
            var (player, scene, problem) = Prepare(recording, dataFolder);
            if (scene is null)
            {
                errors.WriteLine(problem);
                return ExitCode.Usage;
            }

            SceneManager.LoadScene(scene);
            var failure = options.Headless ? PlayHeadless(player) : ReplayWindow.Play(player, options, errors);
            return failure ?? Verdict(player, output, errors);
        }
        catch (Exception exception)
        {
            errors.WriteLine($"The playback failed: {exception}");
            return ExitCode.Failure;
        }
        finally
        {
            TryDelete(dataFolder);
        }
    }

    /// <summary>The recording, or why it is refused: unreadable, damaged, another simulation version, or a level file changed since.</summary>
    internal static (Recording? Recording, string? Refusal) Open(string path)
    {
        var read = Recording.Read(path);
        if (read.Recording is not { } recording)
        {
            return (null, read.Problem);
        }

        if (recording.Settings.GetValueOrDefault(SessionRecording.LevelFile) is { Length: > 0 } levelFile)
        {
            var recorded = recording.Settings.GetValueOrDefault(SessionRecording.LevelHash, "");
            var now = File.Exists(levelFile) ? SessionRecording.HashOf(File.ReadAllBytes(levelFile)) : null;
            if (now != recorded)
            {
                return (null, now is null
                    ? $"The recording '{path}' plays the level file '{levelFile}', which is no longer there."
                    : $"The recording '{path}' plays the level file '{levelFile}', which has changed since it was recorded (SHA-256 {recorded[..Math.Min(12, recorded.Length)]}…, now {now[..12]}…); it would not play back as it was.");
            }
        }

        return (recording, null);
    }

    private static (ReplayPlayer Player, string? Scene, string? Problem) Prepare(Recording recording, string dataFolder)
    {
        Application.DataFolder = dataFolder;
        Log.WriteToConsole = false;
        if (recording.Files.TryGetValue(SessionRecording.RemoteConfigFile, out var remoteConfig))
        {
            File.WriteAllBytes(Path.Combine(dataFolder, LocalServiceOptions.RemoteConfigFileName), remoteConfig);
        }

        LocalServiceOptions.RemoteConfigPath = null;
        LocalServiceOptions.AdMode = Enum.TryParse<TestAdMode>(recording.Settings.GetValueOrDefault(SessionRecording.AdMode), out var mode) ? mode : null;
        var player = new ReplayPlayer(recording);
        player.PrepareSession();
        GameContent.Register();
        var scene = recording.Settings.GetValueOrDefault(SessionRecording.Scene, "");
        if (recording.Settings.GetValueOrDefault(SessionRecording.LevelFile) is { Length: > 0 } levelFile)
        {
            var (levelScene, error) = GameStartup.PrepareLevel(levelFile);
            return (player, levelScene, error);
        }

        return SceneCatalogue.Contains(scene)
            ? (player, scene, null)
            : (player, null, $"The recording '{recording.FilePath}' starts in the scene '{scene}', which this build does not have.");
    }

    /// <summary>Plays every frame; null, as nothing but the verdict can fail.</summary>
    private static int? PlayHeadless(ReplayPlayer player)
    {
        player.PlayToEnd();
        return null;
    }

    /// <summary>0 when every checksum matched, 3 naming the first that did not.</summary>
    internal static int Verdict(ReplayPlayer player, TextWriter output, TextWriter errors)
    {
        if (player.FirstDifference is { } difference)
        {
            errors.WriteLine($"The playback differs from its recording at {difference}.");
            return ExitCode.ReplayDiffers;
        }

        output.WriteLine(player.ChecksumsCompared == 0
            ? $"The recording holds {player.FramesPlayed} frames and no checksum to compare them with."
            : $"The playback matches its recording: {player.FramesPlayed} frames, {player.ChecksumsCompared} checksums, {player.SecondsPlayed:0.0} s.");
        return ExitCode.Success;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }
}
