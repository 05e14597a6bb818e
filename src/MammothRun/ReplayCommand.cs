using Content;
using Engine;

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
        var read = SessionPlayback.Open(options.ReplayFile!);
        if (read.Recording is not { } recording)
        {
            errors.WriteLine(read.Problem);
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
            Log.WriteToConsole = false;
            var (player, scene, problem) = SessionPlayback.Prepare(recording, dataFolder, GameStartup.RegisterContent);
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
        output.WriteLine(Attempts([.. player.Recording.Marks.Where(mark => mark.Frame <= player.FramesPlayed)]));
        return ExitCode.Success;
    }

    /// <summary>The recording's level attempts and how each ended: "Attempts: Valley: lost: hit a rock; Valley: won."</summary>
    internal static string Attempts(IReadOnlyList<ReplayMark> marks)
    {
        var attempts = new List<(string Level, string Ending)>();
        foreach (var mark in marks)
        {
            if (mark.Kind == ReplayMarkKind.AttemptStarted)
            {
                attempts.Add((mark.Text, "not ended"));
            }
            else if (attempts.Count > 0)
            {
                attempts[^1] = attempts[^1] with { Ending = mark.Text };
            }
        }

        return attempts.Count == 0 ? "Attempts: none." : $"Attempts: {string.Join("; ", attempts.Select(static attempt => $"{attempt.Level}: {attempt.Ending}"))}.";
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
