using Vornex;

namespace MammothRun;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The most frames a screenshot run may render: ten minutes of game time.</summary>
    public const int MaximumScreenshotFrames = 36_000;

    /// <summary>The scene to start in; null for the default one.</summary>
    public string? SceneName { get; init; }

    /// <summary>A runner level file to play on its own; null to play the game's levels.</summary>
    public string? LevelFile { get; init; }

    /// <summary>A runner level file to open in the level editor (made from the template when it does not exist); null to play.</summary>
    public string? EditFile { get; init; }

    /// <summary>A runner level file for the bot to play headless, saying how it wins or why it cannot; null to play.</summary>
    public string? BotFile { get; init; }

    /// <summary>The data folder given on the command line; null to look it up the usual way.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where to save a PNG of the last frame before exiting; null to play normally.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A scripted finger for the screenshot's frames; null for none.</summary>
    public TouchScript? Touch { get; init; }

    /// <summary>Show frame figures in a corner of the window and log them once a second.</summary>
    public bool ShowStats { get; init; }

    /// <summary>Render this many frames unpaced, print what they cost and exit; null to play normally.</summary>
    public int? BenchmarkFrames { get; init; }

    /// <summary>With <see cref="BenchmarkFrames"/>: render at the window's frame rate, as a player sees it, rather than unpaced.</summary>
    public bool Paced { get; init; }

    /// <summary>How many frames to render before a screenshot.</summary>
    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>The remote-configuration file the local service reads; null for the one in the data folder.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>How the test ad network answers; null for its settings asset's mode.</summary>
    public TestAdMode? AdMode { get; init; }

    /// <summary>Print the level funnel of the local analytics and exit, instead of playing.</summary>
    public bool AnalyticsReport { get; init; }

    /// <summary>Where the funnel chart goes as a PNG; only with <see cref="AnalyticsReport"/>.</summary>
    public string? ReportChartPath { get; init; }

    /// <summary>A recording to play back instead of playing; null to play.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>With <see cref="ReplayFile"/>: play it without a window, as fast as it goes.</summary>
    public bool Headless { get; init; }

    /// <summary>With <see cref="ReplayFile"/>: end when the recording does, with the exit code saying whether every checksum matched.</summary>
    public bool Check { get; init; }

    /// <summary>Where this session's recording goes; null for a new file in the data folder's <c>replays/</c>.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Record nothing of this session.</summary>
    public bool NoRecord { get; init; }

    /// <summary>The window's size in pixels from <c>--window WxH</c>; null for the size the player left it at.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Start full screen (<c>--fullscreen</c>).</summary>
    public bool FullScreen { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Print the build's version and commit and exit (<c>--version</c>).</summary>
    public bool ShowVersion { get; init; }
}
