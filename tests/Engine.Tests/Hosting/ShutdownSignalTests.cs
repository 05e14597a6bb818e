/*
 * Runs the child process against the test host's data folder, waits for it to report that it is
 * running, sends it a signal through libc and waits for a clean exit. The parent then reads the
 * log and preferences left in that shared folder, so it checks what reached the disk.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Hosting;

/// <summary>Signals a child process (tests/Tools/SignalledGame) that plays like the game, and checks that it shuts down normally.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    public void A_signal_ends_the_run_through_the_normal_shutdown_which_writes_pending_preferences_and_closes_the_log(string name, int signal)
    {
        using (var game = ToolProcess.Start("SignalledGame", _host.DataFolder))
        {
            ToolProcess.AwaitLine(game, "running");

            Assert.Equal(0, Kill(game.Id, signal));

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end");
            Assert.Equal(0, game.ExitCode);
        }

        // Files are read only after the child has exited, and the two shutdown entries must be the
        // last lines, in this order.
        var log = File.ReadAllLines(Path.Combine(_host.DataFolder, Log.FileName));
        Assert.EndsWith($"INFO    Received {name}; shutting down.", log[^2], StringComparison.Ordinal);
        Assert.EndsWith("INFO    Shut down.", log[^1], StringComparison.Ordinal);
        Preferences.Open(Path.Combine(_host.DataFolder, Preferences.FileName));
        Assert.Equal(42, Preferences.GetInt("coins"));
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
