/*
 * Checks the replay command from outside: one game process records a session, the test may alter
 * the recording, and a second process plays it back and must exit with the expected status and
 * message. The recording and one of the playbacks run in a window; the other playbacks are
 * headless. A separate test calls the summary of attempts directly, without a process.
 */
using Engine;

namespace MammothRun.Tests;

/// <summary><c>--replay FILE --check</c>, headless or in the window, run as the game's own process, on recordings the game made itself.</summary>
public sealed class ReplayCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-replay-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first text of a row also selects the branches in the test, so renaming a row changes
    /// what it runs. The 240 frames are those RecordAsync asks for, and 4.0 s is 240 frames at 60 a
    /// second.
    /// </summary>
    public static TheoryData<string, int, string> Recordings => new()
    {
        { "as recorded", ExitCode.Success, "The playback matches its recording: 240 frames, 5 checksums, 4.0 s." },
        { "as recorded, in the window", ExitCode.Success, "The playback matches its recording: 240 frames, 5 checksums, 4.0 s." },
        { "another seed", ExitCode.ReplayDiffers, "The playback differs from its recording at second " },
        { "damaged", ExitCode.Usage, "was changed or damaged" },
        { "missing", ExitCode.Usage, "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Recordings))]
    public async Task The_check_exits_with_what_it_found_and_says_it(string recording, int exitCode, string message)
    {
        var path = Path.Combine(_folder, "session.replay");
        // Without a recording the path names nothing, which is the case the "missing" row wants.
        if (recording != "missing")
        {
            await RecordAsync(path);
        }

        if (recording == "another seed")
        {
            // The changed recording must still be accepted and played, because this row expects a
            // difference found in playback; the damaged one is refused with the usage status
            // instead.
            RecordingSurgery.ChangeSeed(path, "TesRandom");
        }
        else if (recording == "damaged")
        {
            RecordingSurgery.Damage(path, 2);
        }

        var (status, output) = recording.EndsWith("in the window", StringComparison.Ordinal)
            ? await RunAsync(["--replay", path, "--check"], window: true)
            : await RunAsync(["--replay", path, "--headless", "--check"]);

        Assert.True(exitCode == status, output);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_attempts_are_summed_up_with_their_endings_and_an_open_one_says_so()
    {
        // An end mark closes the start before it. The last start has no end mark, so it is summed
        // up as "not ended".
        ReplayMark[] marks =
        [
            new(ReplayMarkKind.AttemptStarted, "Valley", 10), new(ReplayMarkKind.AttemptEnded, "lost: hit a rock", 900),
            new(ReplayMarkKind.AttemptStarted, "Valley", 1000), new(ReplayMarkKind.AttemptEnded, "won", 3000),
            new(ReplayMarkKind.AttemptStarted, "Dusk Ford", 3100),
        ];

        Assert.Equal("Attempts: Valley: lost: hit a rock; Valley: won; Dusk Ford: not ended.", ReplayCommand.Attempts(marks));
        Assert.Equal("Attempts: none.", ReplayCommand.Attempts([]));
    }

    /// <summary>Four seconds of the shell's lobby and its first level, the gems turning from a random start, recorded by the game in the window.</summary>
    private async Task RecordAsync(string path)
    {
        // The frame count ends the run by itself, and the data folder lies in the temporary one,
        // so a session leaves nothing behind after Dispose.
        var (status, output) = await RunAsync(["--scene", "Shell", "--data-dir", Path.Combine(_folder, "data"), "--record", path, "--screenshot", Path.Combine(_folder, "shot.png"), "--frames", "240"], window: true);
        Assert.True(status == ExitCode.Success, output);
    }

    private static async Task<(int Status, string Output)> RunAsync(string[] arguments, bool window = false)
    {
        // A headless run is given a null DISPLAY in place of the test run's own, so it cannot lean
        // on a window by accident.
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, arguments, window ? null : new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Both reads start before the wait, since a full pipe would stop the game from exiting.
        // The errors are appended to the output, so a message is found whichever stream carried
        // it.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        await game.WaitForExitAsync(timeout.Token);
        return (game.ExitCode, await output + await errors);
    }
}
