/*
 * Launches the built game as a child process with a DISPLAY value that cannot work, then compares
 * its exit code, standard error and log file with the expected reason. The child gets its own
 * temporary data folder, from which the log is read after it exits.
 */
using Engine;

namespace MammothRun.Tests;

/// <summary>Starts the game itself where no window can open, and checks that it says so and exits.</summary>
public sealed class WindowlessStartTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("mammoth-run-test-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4711", "DISPLAY ':4711' cannot be opened")]
    public async Task Without_a_display_it_exits_with_a_failure_and_the_reason_on_standard_error_and_in_the_log(string? display, string reason)
    {
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--data-dir", _dataFolder], new Dictionary<string, string?> { ["DISPLAY"] = display });
        // Both streams are drained from the start, because a child that fills an unread pipe would
        // block and never exit.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        // A game that hangs ends the wait with a cancellation after 60 seconds instead of stalling
        // the test run.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(timeout.Token);

        var message = $"There is no display to open the window on ({reason}";
        Assert.Equal(ExitCode.Failure, game.ExitCode);
        Assert.Contains(message, await errors, StringComparison.Ordinal);
        Assert.Contains(message, File.ReadAllText(Path.Combine(_dataFolder, Log.FileName)), StringComparison.Ordinal);
    }
}
