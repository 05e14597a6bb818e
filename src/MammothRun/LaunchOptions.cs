namespace MammothRun;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The most frames a screenshot run may render: ten minutes of game time.</summary>
    public const int MaximumScreenshotFrames = 36_000;

    /// <summary>The scene to start in; null for the default one.</summary>
    public string? SceneName { get; init; }

    /// <summary>The data folder given on the command line; null to look it up the usual way.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where to save a PNG of the last frame before exiting; null to play normally.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to render before a screenshot.</summary>
    public int Frames { get; init; } = DefaultScreenshotFrames;

    public bool ShowHelp { get; init; }
}
