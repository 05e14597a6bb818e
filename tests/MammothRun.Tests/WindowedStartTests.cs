/*
 * Plays sessions of the game in a window and checks their exit status, printed text and log.
 * PlayUntilSignalled runs one session: it starts the game, waits for the printed line about the
 * opened window, sends SIGTERM, waits for the exit and gathers the results. The data folder lasts
 * for the whole test, so a second session finds what the first one stored, and each result carries
 * only the log text added since its start. Without a display the tests return early.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace MammothRun.Tests;

/// <summary>Plays the game itself in a real window, so it needs a display: continuous integration runs the tests under a virtual one.</summary>
public sealed class WindowedStartTests : IDisposable
{
    private const int TerminationSignal = 15;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("mammoth-run-test-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public async Task The_window_opens_as_the_player_left_it_and_the_sound_library_keeps_out_of_the_terminal()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var first = await PlayUntilSignalled("--window", "800x600");
        // No size is given this time, so the 800 x 600 expected below has to come from what the
        // first session stored.
        var second = await PlayUntilSignalled();

        var log = File.ReadAllText(Path.Combine(_dataFolder, Log.FileName));
        Assert.Contains("Opened a window of 800 x 600 pixels; the game takes 338 x 600 of it.", first.Log, StringComparison.Ordinal);
        Assert.Contains("Opened a window of 800 x 600 pixels; the game takes 338 x 600 of it.", second.Log, StringComparison.Ordinal);
        foreach (var run in new[] { first, second })
        {
            Assert.Equal(ExitCode.Success, run.ExitCode);
            Assert.DoesNotContain("ALSA", run.Errors, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO", run.Errors + run.Output, StringComparison.Ordinal);
        }

        // Whether the machine has a sound device is not known. Only when the log reports none must
        // the library's own messages be found there, which shows they were redirected and not
        // lost.
        if (log.Contains("No sound device", StringComparison.Ordinal))
        {
            Assert.Contains("raylib: AUDIO:", log, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_session_whose_last_save_fails_ends_with_the_failure_status_and_says_why()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        // A session of play stores its window's placement when it ends.
        PlayResult run;
        // The folder is read-only just for the session; the block ends before Dispose, which needs
        // to delete it.
        using (ReadOnlyFolder.Make(_dataFolder))
        {
            run = await PlayUntilSignalled();
        }

        Assert.Equal(ExitCode.Failure, run.ExitCode);
        Assert.Contains($"Could not save preferences to '{Path.Combine(_dataFolder, Preferences.FileName)}'", run.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_dataFolder, Preferences.FileName)));
    }

    /// <summary>Starts the game, waits for its window, ends it as the desktop would and returns how it ended, what it printed and what it logged.</summary>
    private async Task<PlayResult> PlayUntilSignalled(params string[] arguments)
    {
        var logPath = Path.Combine(_dataFolder, Log.FileName);
        // The length before the start, in characters, marks where this session's part of the log
        // begins. This relies on the game appending to the log.
        var logged = File.Exists(logPath) ? File.ReadAllText(logPath).Length : 0;
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--data-dir", _dataFolder, .. arguments]);
        var output = new StringBuilder();
        var opened = new TaskCompletionSource();
        game.OutputDataReceived += (_, line) =>
        {
            // Output events arrive on another thread, and StringBuilder is not thread-safe, so
            // both the handler and the final read take this lock.
            lock (output)
            {
                output.AppendLine(line.Data);
            }

            // Data is null when the stream ends, hence the null-conditional call. TrySetResult
            // lets a second matching line pass without throwing.
            if (line.Data?.Contains("Opened a window", StringComparison.Ordinal) == true)
            {
                opened.TrySetResult();
            }
        };
        game.BeginOutputReadLine();
        var errors = game.StandardError.ReadToEndAsync();
        var exited = game.WaitForExitAsync();
        // The first task to finish decides: an early exit or 60 seconds without a window fails
        // here instead of waiting on.
        Assert.True(await Task.WhenAny(opened.Task, exited, Task.Delay(TimeSpan.FromSeconds(60))) == opened.Task, "the window did not open");

        Assert.Equal(0, Kill(game.Id, TerminationSignal));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // With output events in use, this wait also covers the end of the stream, so the text is
        // complete when it is read below.
        await game.WaitForExitAsync(timeout.Token);
        var printed = await errors;
        lock (output)
        {
            return new PlayResult(game.ExitCode, output.ToString(), printed, LogSince(logPath, logged));
        }
    }

    private sealed record PlayResult(int ExitCode, string Output, string Errors, string Log);

    /// <summary>
    /// A missing log counts as empty, for a session that could not write one.
    /// </summary>
    private static string LogSince(string path, int start) => File.Exists(path) ? File.ReadAllText(path)[start..] : "";

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
