/*
 * Starts the game with a remote configuration path that names a device or a named pipe, and checks
 * that it still draws its 90 frames, leaves its screenshot and logs why the defaults apply.
 * Without a display the test returns early and counts as passed.
 */
using Engine;

namespace MammothRun.Tests;

/// <summary>The game started in its window on a remote configuration that is no regular file: it plays on the defaults and says why.</summary>
public sealed class RemoteConfigDeviceFileStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    public async Task The_game_ignores_it_and_plays(string name)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        // Both inputs can hold up a reader without end: the device has no end of file, and opening
        // a pipe that has no writer blocks. The time limit below turns such a hang into a failure.
        var path = name == "fifo" ? NamedPipe.Make(Path.Combine(_folder, name)) : name;
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var picture = Path.Combine(_folder, "shot.png");
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--data-dir", data, "--remote-config", path, "--screenshot", picture, "--frames", "90"]);
        // Both streams are drained while the game runs, since a full pipe would block its writes.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            // Disposing a Process does not stop it, so a game that outlived the limit is killed
            // here.
            if (!game.HasExited)
            {
                game.Kill();
            }
        }

        Assert.True(game.ExitCode == ExitCode.Success, $"The game exited with {game.ExitCode}: {await errors}");
        Assert.True(File.Exists(picture));
        Assert.Contains($"The remote configuration is ignored, so the defaults apply. {path}: holds nothing to read", File.ReadAllText(Path.Combine(data, Log.FileName)), StringComparison.Ordinal);
    }
}
