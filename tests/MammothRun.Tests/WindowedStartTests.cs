using System.Diagnostics;
using System.Runtime.InteropServices;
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
        var second = await PlayUntilSignalled();

        var log = File.ReadAllText(Path.Combine(_dataFolder, Log.FileName));
        Assert.Contains("Opened a window of 800 x 600 pixels; the game takes 338 x 600 of it.", first.Log, StringComparison.Ordinal);
        Assert.Contains("Opened a window of 800 x 600 pixels; the game takes 338 x 600 of it.", second.Log, StringComparison.Ordinal);
        foreach (var run in new[] { first, second })
        {
            Assert.DoesNotContain("ALSA", run.Errors, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO", run.Errors + run.Output, StringComparison.Ordinal);
        }

        if (log.Contains("No sound device", StringComparison.Ordinal))
        {
            Assert.Contains("raylib: AUDIO:", log, StringComparison.Ordinal);
        }
    }

    /// <summary>Starts the game, waits for its window, ends it as the desktop would and returns what it printed and logged.</summary>
    private async Task<(string Output, string Errors, string Log)> PlayUntilSignalled(params string[] arguments)
    {
        var logPath = Path.Combine(_dataFolder, Log.FileName);
        var logged = File.Exists(logPath) ? File.ReadAllText(logPath).Length : 0;
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--data-dir", _dataFolder, .. arguments]);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!LogSince(logPath, logged).Contains("Opened a window", StringComparison.Ordinal))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited, "the window did not open");
            await Task.Delay(50);
        }

        Assert.Equal(0, Kill(game.Id, TerminationSignal));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(timeout.Token);
        Assert.Equal(ExitCode.Success, game.ExitCode);
        return (await output, await errors, LogSince(logPath, logged));
    }

    private static string LogSince(string path, int start) => File.Exists(path) ? File.ReadAllText(path)[start..] : "";

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
