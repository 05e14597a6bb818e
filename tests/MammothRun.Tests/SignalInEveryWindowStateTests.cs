/*
 * Runs the game on a managed display of its own, brings its window into one of three states, sends
 * SIGTERM and checks that the process ends with success and a logged shutdown. The order matters:
 * the log must show the loaded scene before the window is touched, and the signal follows only
 * after a pause. Cleanup waits for the process to exit, so that Dispose does not delete the data
 * folder while the game still writes to it. Without a display the test returns early.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;

namespace MammothRun.Tests;

/// <summary>SIGTERM ends the game in its real window through the normal shutdown, whatever a window manager has made of the window.</summary>
public sealed class SignalInEveryWindowStateTests : IDisposable
{
    private const int TerminationSignal = 15;

    // A stalled loop never ends by itself, so a generous limit tells it apart without depending
    // on how loaded the machine is; the game takes about a tenth of a second.
    private static readonly TimeSpan _exitLimit = TimeSpan.FromSeconds(10);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("mammoth-run-test-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// The first column only words the failure message, the second goes to the game's command line,
    /// and the third is a command run on its window once the scene has loaded; an empty one leaves
    /// the window alone.
    /// </summary>
    public static TheoryData<string, string[], string[]> WindowStates => new()
    {
        { "shown", [], [] },
        { "full screen", ["--fullscreen"], [] },
        { "minimised", [], ["windowminimize", "--sync"] },
    };

    [Theory]
    [MemberData(nameof(WindowStates))]
    public async Task A_signal_ends_the_game_through_its_shutdown(string state, string[] arguments, string[] windowCommand)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        // Where there is a display but a needed program is absent, the test fails with the names
        // instead of passing unseen.
        Assert.True(!ManagedDisplay.MissingPrograms().Any(), $"Install {string.Join(", ", ManagedDisplay.MissingPrograms())} to run the window in a managed display (.ci/run does).");
        using var display = ManagedDisplay.Start();
        // DISPLAY is replaced, so the game opens on the managed display and not on the one checked
        // for above.
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--data-dir", _dataFolder, .. arguments], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            await WaitForLog("Scene `First Steps` loaded", game);
            if (windowCommand.Length > 0)
            {
                display.OnWindowOf(game.Id, windowCommand);
            }

            // Long enough for the loop to settle into whatever the window's state makes of it.
            await Task.Delay(TimeSpan.FromSeconds(1));
            // A game that had already ended would make the signal prove nothing.
            Assert.False(game.HasExited, "the game ended by itself");

            Assert.Equal(0, Kill(game.Id, TerminationSignal));
            var exited = Stopwatch.StartNew();
            using (var limit = new CancellationTokenSource(_exitLimit))
            {
                // The continuation swallows the cancellation after 10 seconds, so a game that
                // hangs reaches the assertion below, which reports the elapsed time and the
                // window's state.
                await game.WaitForExitAsync(limit.Token).ContinueWith(static _ => { }, TaskScheduler.Default);
            }

            Assert.True(game.HasExited, $"the game was still running {exited.Elapsed.TotalSeconds:0.0} s after SIGTERM with its window {state}");
            Assert.Equal(ExitCode.Success, game.ExitCode);
            var lines = File.ReadAllLines(LogPath);
            Assert.Contains(lines, static line => line.EndsWith("Received SIGTERM; shutting down.", StringComparison.Ordinal));
            // The exit status alone would not show that the shutdown ran to its end; its closing
            // line must also be the last one logged.
            Assert.EndsWith("Shut down.", lines[^1], StringComparison.Ordinal);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            // Kill only asks for the end. Waiting for it also lets the two stream reads finish.
            await game.WaitForExitAsync();
            _ = await output;
            _ = await errors;
        }
    }

    private string LogPath => Path.Combine(_dataFolder, Log.FileName);

    private async Task WaitForLog(string text, Process game)
    {
        var waited = Stopwatch.StartNew();
        // The log is polled every 50 ms because the game creates it some time after the start. An
        // early exit or 60 seconds without the text fails the test instead of looping on.
        while (!(File.Exists(LogPath) && File.ReadAllText(LogPath).Contains(text, StringComparison.Ordinal)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited, $"the game did not log \"{text}\"");
            await Task.Delay(50);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
