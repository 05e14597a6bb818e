/*
 * Feeds command lines to LaunchOptionsParser.Parse, which returns either the options or an error
 * text and leaves the other null. Tables of rows drive the theories: valid lines with the options
 * they give, invalid ones with a part of their message, and the recording and playback options.
 * The facts below them cover combinations and values that do not fit a table of lines split at
 * spaces.
 */
namespace MammothRun.Tests;

public sealed class LaunchOptionsParserTests
{
    /// <summary>
    /// Takes the default from LaunchOptions, so the rows without --frames stay right when it
    /// changes.
    /// </summary>
    private const int DefaultFrames = LaunchOptions.DefaultScreenshotFrames;

    /// <summary>
    /// The rows cover both ways to give a value, as the next argument or after an equals sign, and
    /// options in differing order. They also hold the edges that are still accepted: an ending of
    /// .PNG in capitals, 1 frame and 36000 frames.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int, bool> ValidCommandLines => new()
    {
        // command line, scene, data folder, screenshot, frames, help
        { "", null, null, null, DefaultFrames, false },
        { "--help", null, null, null, DefaultFrames, true },
        { "--scene demo", "demo", null, null, DefaultFrames, false },
        { "--scene=demo", "demo", null, null, DefaultFrames, false },
        { "--data-dir /tmp/run", null, "/tmp/run", null, DefaultFrames, false },
        { "--screenshot out/shot.png", null, null, "out/shot.png", DefaultFrames, false },
        { "--screenshot shot.PNG --frames 30", null, null, "shot.PNG", 30, false },
        { "--frames=1 --screenshot=a.png --scene lobby --data-dir d", "lobby", "d", "a.png", 1, false },
        { "--screenshot a.png --frames 36000", null, null, "a.png", 36000, false },
    };

    /// <summary>
    /// Each row has a command line and a part of its message. The frame rows try both sides of the
    /// range, 0 and 36001, and 99999999999, which does not fit an int and must give the same
    /// message instead of an overflow. In --scene --help the second option is not taken as the
    /// scene's name. A touch script fails when frame 5 follows frame 10, when 1.5 lies outside the
    /// window's 0 to 1, or when a finger is lifted before it is down. The size -800x600 fails as
    /// malformed and not as out of range.
    /// </summary>
    public static TheoryData<string, string> InvalidCommandLines => new()
    {
        { "--sceen demo", "Unknown option '--sceen'" },
        { "demo", "Unknown option 'demo'" },
        { "-h", "Unknown option '-h'" },
        { "--scene", "--scene needs a value" },
        { "--scene=", "--scene needs a value" },
        { "--scene --help", "--scene needs a value" },
        { "--data-dir", "--data-dir needs a value" },
        { "--screenshot shot.jpg", "ending in .png" },
        { "--screenshot a.png --frames 0", "from 1 to 36000" },
        { "--screenshot a.png --frames -3", "from 1 to 36000" },
        { "--screenshot a.png --frames ten", "from 1 to 36000" },
        { "--screenshot a.png --frames 2.5", "from 1 to 36000" },
        { "--screenshot a.png --frames 36001", "from 1 to 36000" },
        { "--screenshot a.png --frames 99999999999", "from 1 to 36000" },
        { "--frames 30", "only applies with --screenshot" },
        { "--scene a --scene b", "--scene is given more than once" },
        { "--help=yes", "--help takes no value" },
        { "--level", "--level needs a value" },
        { "--touch 10:0.5,0.5", "--touch only applies with --screenshot or --benchmark-frames" },
        { "--benchmark-frames 0", "--benchmark-frames needs a whole number from 1 to 36000" },
        { "--benchmark-frames many", "--benchmark-frames needs a whole number from 1 to 36000" },
        { "--benchmark-frames 10 --screenshot a.png", "give one of them" },
        { "--stats=on", "--stats takes no value" },
        { "--paced", "--paced only applies with --benchmark-frames" },
        { "--paced=yes --benchmark-frames 10", "--paced takes no value" },
        { "--screenshot a.png --touch 10:up", "lifts a finger that is not down" },
        { "--screenshot a.png --touch 10:0.5,0.5;5:0.6,0.5", "in order of frame" },
        { "--screenshot a.png --touch 10:1.5,0.5", "fractions of the window" },
        { "--screenshot a.png --touch x:0.5,0.5", "FRAME:X,Y or FRAME:up" },
        { "--level a.json --scene demo", "cannot go with --scene" },
        { "--edit", "--edit needs a value" },
        { "--bot a.json --edit b.json", "--bot plays its level headless; it cannot go with --edit, --level, --scene or --screenshot" },
        { "--bot a.json --screenshot a.png", "it cannot go with --edit, --level, --scene or --screenshot" },
        { "--edit a.json --level b.json", "--edit opens the level editor; it cannot go with --level or --scene" },
        { "--edit a.json --scene demo", "it cannot go with --level or --scene" },
        { "--replay a.replay --edit a.json", "it cannot go with --edit" },
        { "--record a.replay --no-record", "--record and --no-record say opposite things" },
        { "--headless", "--headless only applies with --replay" },
        { "--check", "--check only applies with --replay" },
        { "--replay", "--replay needs a value" },
        { "--replay a.replay --scene demo", "--replay plays the recording as it was made; it cannot go with --scene" },
        { "--replay a.replay --level a.json", "it cannot go with --level" },
        { "--replay a.replay --data-dir d", "it cannot go with --data-dir" },
        { "--replay a.replay --ads fill", "it cannot go with --ads" },
        { "--replay a.replay --no-record", "it cannot go with --no-record" },
        { "--replay a.replay --headless --screenshot a.png", "--headless plays without a window, so it takes no --screenshot" },
        { "--window 800", "--window needs a size WxH" },
        { "--window 800x", "--window needs a size WxH" },
        { "--window 100x600", "from 160 to 16384 pixels a side" },
        { "--window 800x99999", "from 160 to 16384 pixels a side" },
        { "--window -800x600", "--window needs a size WxH" },
        { "--fullscreen=yes", "--fullscreen takes no value" },
        { "--replay a.replay --window 800x600", "it cannot go with --window" },
    };

    /// <summary>
    /// The third row shows that playback may take a screenshot as long as it is not headless; with
    /// --headless the same pair is refused in the invalid rows.
    /// </summary>
    public static TheoryData<string, string?, bool, bool, string?, bool> RecordingCommandLines => new()
    {
        // command line, replay, headless, check, record, no record
        { "--replay a.replay", "a.replay", false, false, null, false },
        { "--replay=a.replay --headless --check", "a.replay", true, true, null, false },
        { "--replay a.replay --check --screenshot p.png --frames 90", "a.replay", false, true, null, false },
        { "--record out/s.replay --scene demo", null, false, false, "out/s.replay", false },
        { "--no-record", null, false, false, null, true },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void A_valid_command_line_gives_its_options(string commandLine, string? scene, string? dataDirectory, string? screenshot, int frames, bool help)
    {
        var (options, error) = LaunchOptionsParser.Parse(Split(commandLine));

        Assert.Null(error);
        // The options are compared as a whole, so an option that the line does not name but the
        // parser sets also fails the test.
        Assert.Equal(new LaunchOptions { SceneName = scene, DataDirectory = dataDirectory, ScreenshotPath = screenshot, Frames = frames, ShowHelp = help }, options);
    }

    [Theory]
    [MemberData(nameof(InvalidCommandLines))]
    public void An_invalid_command_line_says_what_is_wrong(string commandLine, string expectedError)
    {
        var (options, error) = LaunchOptionsParser.Parse(Split(commandLine));

        // An error must come without options, so a caller cannot start the game with a half-read
        // command line.
        Assert.Null(options);
        Assert.Contains(expectedError, error, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RecordingCommandLines))]
    public void Recording_and_playback_options_are_taken_as_given(string commandLine, string? replay, bool headless, bool check, string? record, bool noRecord)
    {
        var (options, error) = LaunchOptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Null(error);
        // Compares the five values as one tuple, so a failure shows them together. The frames and
        // the screenshot of the third row are accepted but not compared.
        Assert.Equal((replay, headless, check, record, noRecord), (options!.ReplayFile, options.Headless, options.Check, options.RecordPath, options.NoRecord));
    }

    [Fact]
    public void Stats_and_a_benchmark_with_a_finger_are_taken_together()
    {
        // Both --touch and --paced are refused on their own; --benchmark-frames is what allows
        // them here. The touch value is checked only for being there.
        var (options, error) = LaunchOptionsParser.Parse(["--stats", "--benchmark-frames=600", "--paced", "--touch", "40:0.5,0.2", "--scene", "Shell"]);

        Assert.Null(error);
        Assert.True(options!.ShowStats);
        Assert.True(options.Paced);
        Assert.Equal(600, options.BenchmarkFrames);
        Assert.NotNull(options.Touch);
    }

    [Fact]
    public void A_window_size_and_full_screen_are_taken_together()
    {
        var (options, error) = LaunchOptionsParser.Parse(["--window", "1280x720", "--fullscreen"]);

        Assert.Null(error);
        // The text 1280x720 is read as width first, then height.
        Assert.Equal((1280, 720), options!.WindowSize);
        Assert.True(options.FullScreen);
    }

    [Fact]
    public void A_level_file_is_taken_as_given()
    {
        // The arguments are passed as an array because Split would cut this path at its space,
        // into levels/my and level.json.
        var (options, error) = LaunchOptionsParser.Parse(["--level", "levels/my level.json"]);

        Assert.Null(error);
        Assert.Equal("levels/my level.json", options!.LevelFile);
    }

    [Fact]
    public void A_path_may_contain_spaces_and_equals_signs()
    {
        // An equals sign parts name and value only in an argument that starts with the option, as
        // in --scene=demo. Here the value is an argument of its own and must stay whole.
        var (options, _) = LaunchOptionsParser.Parse(["--data-dir", "/tmp/my games/a=b"]);

        Assert.Equal("/tmp/my games/a=b", options?.DataDirectory);
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so a row cannot hold a value with a space in it.
    /// Empty pieces are dropped, so the parser gets no empty arguments.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
