using Engine;
using Engine.Raylib;

namespace MammothRun;

/// <summary>A playback in the window, at the recording's size and pace; with <c>--screenshot</c>, a picture of it paused after <c>--frames</c> recorded frames.</summary>
internal static class ReplayWindow
{
    /// <summary>Plays until the window closes (or, with <c>--check</c>, the recording ends); null when it played, else the exit code of what failed.</summary>
    public static int? Play(ReplayPlayer player, LaunchOptions options, TextWriter errors)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost($"Mammoth Run - replay of {Path.GetFileName(player.Recording.FilePath)}", Screen.Width, Screen.Height);
        }
        catch (InvalidOperationException exception)
        {
            errors.WriteLine(exception.Message);
            return ExitCode.Failure;
        }

        using (host)
        {
            var viewer = new ReplayViewer(player, quitAtEnd: options.Check);
            host.PlayBack(viewer);
            if (options.ScreenshotPath is not { } screenshot)
            {
                host.Run();
                return null;
            }

            viewer.PauseAfter(options.Frames);
            if (host.RunAndCapture(options.Frames + 1, screenshot))
            {
                return null;
            }

            errors.WriteLine($"The screenshot could not be written to '{screenshot}'.");
            return ExitCode.Failure;
        }
    }
}
