using Engine;

namespace MammothRun;

/// <summary>Where the window opens, and whether it is remembered for the next start.</summary>
internal static class WindowChoice
{
    /// <summary>
    /// A capture or a benchmark opens the default window (or the <c>--window</c> size) and forgets it, so that the same
    /// command gives the same picture on every machine; a session of play opens where the player left the window, the
    /// command line's size and full screen taking precedence, and is remembered.
    /// </summary>
    public static (WindowPlacement Placement, bool Remembered) For(LaunchOptions options)
    {
        var remembered = options.ScreenshotPath is null && options.BenchmarkFrames is null;
        var placement = (remembered ? WindowPlacement.Stored() : null) ?? WindowPlacement.Default;
        if (options.WindowSize is { } size)
        {
            placement = placement with { Width = size.Width, Height = size.Height };
        }

        return (placement with { FullScreen = placement.FullScreen || options.FullScreen }, remembered);
    }
}
