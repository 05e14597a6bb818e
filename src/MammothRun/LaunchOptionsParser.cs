/*
 * Turns the command-line arguments into a LaunchOptions, or into a message about the first problem
 * found. Parse walks the arguments once, splits each into a name and an optional inline value,
 * checks the value and replaces the immutable options record with a copy holding the new setting.
 * Which options may go together is checked only after the loop, because they can come in any
 * order; CheckRecordingOptions ends that stage with the rules for recording and playback. Success
 * returns options with a null error, failure returns null options with the message.
 */
using System.Globalization;
using Engine;
using Vornex;

namespace MammothRun;

/// <summary>
/// Reads the command line: <c>--scene</c>, <c>--level</c>, <c>--edit</c>, <c>--bot</c>, <c>--data-dir</c>, <c>--screenshot</c>, <c>--frames</c>, <c>--touch</c>,
/// <c>--stats</c>, <c>--benchmark-frames</c>,
/// <c>--remote-config</c>, <c>--ads</c>, <c>--analytics-report</c>, <c>--png</c>, <c>--window</c>, <c>--fullscreen</c>,
/// <c>--record</c>, <c>--no-record</c>, <c>--replay</c>, <c>--headless</c>, <c>--check</c> and <c>--help</c>.
/// </summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// The parser does not read this text, so a new option, or a changed limit such as 36000, has
    /// to be written here by hand as well.
    /// </summary>
    public const string Usage = """
        Usage: MammothRun [options]

          --scene NAME         start in the scene NAME: Campaign (the default: the whole game, the
                               runner's levels inside the shell's screens), Runner (the runner's
                               levels with its own screens), Shell (the shell's sample levels) or
                               a demo; an unknown name lists them all
          --level FILE         play the runner level file FILE on its own
          --edit FILE          open the runner level file FILE in the level editor (a new level
                               from a template when FILE does not exist yet)
          --bot FILE           let the bot play the runner level file FILE headless and say how it
                               won or why it cannot; exit 0 when it wins, 1 when it cannot
          --data-dir PATH      keep preferences and the log in PATH
                               (default: $MAMMOTH_RUN_DATA_DIR, else $XDG_DATA_HOME/mammoth-run,
                               else ~/.local/share/mammoth-run)
          --screenshot PATH    render some frames, save the last one as a PNG at PATH and exit
          --frames N           how many frames to render before the screenshot (default: 60, at most 36000)
          --touch SCRIPT       a finger for the screenshot's or benchmark's frames: steps FRAME:X,Y
                               (fractions of the window from its lower left; the first puts it down,
                               the next drag it), FRAME:up, FRAME:key:NAME (taps the key
                               NAME, such as B or Escape) and FRAME:wheel:N (turns the mouse
                               wheel N steps), separated by ';'
          --stats              show frame time, draw calls, vertices and where the frame goes in a
                               corner of the window, and log them once a second
          --benchmark-frames N render N frames with no frame-rate cap and no vertical sync, print
                               what they cost and exit (1 to 36000)
          --paced              with --benchmark-frames: render them at 60 frames per second, as
                               played, and print every frame's time and the longest frame's parts
          --remote-config PATH read the remote configuration from PATH
                               (default: remote-config.json in the data folder)
          --ads MODE           how the test ad network answers: fill, nofill, fail or off
                               (default: its settings asset, which says fill)
          --analytics-report   print the level funnel of the data folder's analytics and exit
          --png PATH           with --analytics-report, also draw the funnel as a PNG chart at PATH
          --window WxH         open the window W x H pixels (default: as it was left; else 540x960);
                               a landscape window shows the game between two bars
          --fullscreen         start full screen (F11 switches)
          --record PATH        write this session's recording to PATH
                               (default: a new file in the data folder's replays/)
          --no-record          record nothing of this session
          --replay FILE        play the recording FILE back in the window: Space pauses, Right steps
                               a frame, + and - change the speed, 1 to 9 jump to that level attempt
          --headless           with --replay, play it without a window as fast as it goes
          --check              with --replay, end with the recording: exit 0 when every checksum
                               matches, 3 when one differs (naming where), 2 when it is refused
          --version            print the version and the build's commit and exit
          --help               show this text
        """;

    /// <summary>The options, or the reason the command line is not valid.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds the names as typed, in exact letter case. It catches repeats in the loop, and
        // later tells CheckRecordingOptions which options were given.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Needed because Frames starts at its default of 60: the value alone cannot tell '--frames
        // 60' from no --frames at all.
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Compares names without their inline values, so '--frames=10 --frames 20' is refused
            // as a repeat.
            if (!seen.Add(name))
            {
                return Fail($"{name} is given more than once.");
            }

            // These switches never consume the next argument: in '--stats foo', foo is read as an
            // argument of its own and refused as unknown.
            if (name is "--help" or "--version" or "--analytics-report" or "--stats" or "--fullscreen" or "--paced" or "--no-record" or "--headless" or "--check")
            {
                if (inlineValue is not null)
                {
                    return Fail($"{name} takes no value.");
                }

                // The last arm stands for --analytics-report, the one name in the condition above
                // without an arm of its own. A switch added there but not here would turn on the
                // report.
                options = name switch
                {
                    "--help" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--stats" => options with { ShowStats = true },
                    "--fullscreen" => options with { FullScreen = true },
                    "--paced" => options with { Paced = true },
                    "--no-record" => options with { NoRecord = true },
                    "--headless" => options with { Headless = true },
                    "--check" => options with { Check = true },
                    _ => options with { AnalyticsReport = true },
                };
                continue;
            }

            // The names that need a value. One added here also needs a case in the switch below,
            // or its value would be read as a frame count.
            if (name is not ("--scene" or "--level" or "--edit" or "--bot" or "--data-dir" or "--screenshot" or "--frames" or "--benchmark-frames" or "--touch" or "--remote-config" or "--ads" or "--png" or "--window" or "--record" or "--replay"))
            {
                return Fail($"Unknown option '{args[i]}'.");
            }

            // An inline value leaves the next argument alone. Otherwise the next argument is taken
            // and i moves past it, so the loop does not read it again as an option; at the end of
            // the line the value is null.
            var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
            // A separate value that starts with two dashes is taken for the next option, so
            // '--scene --stats' reports that --scene needs a value. A value that really starts
            // that way can still be given inline, as in '--data-dir=--odd'.
            if (string.IsNullOrWhiteSpace(value) || (inlineValue is null && value.StartsWith("--", StringComparison.Ordinal)))
            {
                return Fail($"{name} needs a value.");
            }

            // Where a name has two cases, the guarded one must stay first: it returns the error,
            // so reaching the plain case means the value passed. Touch scripts, ad modes and
            // window sizes are parsed a second time there to be stored.
            switch (name)
            {
                case "--scene":
                    options = options with { SceneName = value };
                    break;
                case "--level":
                    options = options with { LevelFile = value };
                    break;
                case "--edit":
                    options = options with { EditFile = value };
                    break;
                case "--bot":
                    options = options with { BotFile = value };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                // Only the ending is checked, in any letter case: shot.PNG passes and shot.jpg
                // does not.
                case "--screenshot" when !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    return Fail($"--screenshot needs a path ending in .png, not '{value}'.");
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                // Matches when parsing gave no script; bad then carries the reason to show.
                case "--touch" when TouchScript.Parse(value) is { Script: null } bad:
                    return Fail(bad.Error!);
                case "--touch":
                    options = options with { Touch = TouchScript.Parse(value).Script };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--replay":
                    options = options with { ReplayFile = value };
                    break;
                case "--remote-config":
                    options = options with { RemoteConfigPath = value };
                    break;
                case "--ads" when ParseAdMode(value) is not { } mode:
                    return Fail($"--ads needs fill, nofill, fail or off, not '{value}'.");
                case "--ads":
                    options = options with { AdMode = ParseAdMode(value) };
                    break;
                case "--png" when !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    return Fail($"--png needs a path ending in .png, not '{value}'.");
                case "--png":
                    options = options with { ReportChartPath = value };
                    break;
                // Null covers both a malformed size and one outside the limits, so the message
                // states the form and the range together.
                case "--window" when ParseWindowSize(value) is not { } size:
                    return Fail($"--window needs a size WxH from {WindowPlacement.MinimumSide} to {WindowPlacement.MaximumSide} pixels a side, such as 540x960, not '{value}'.");
                case "--window":
                    options = options with { WindowSize = ParseWindowSize(value) };
                    break;
                // Only --frames and --benchmark-frames get this far, so the two share one range.
                default:
                    // NumberStyles.None admits digits only, so '+5' and '1,000' are refused. A
                    // number too large for an int fails the parse and gets the same message as 0
                    // or 36001.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > LaunchOptions.MaximumScreenshotFrames)
                    {
                        return Fail($"{name} needs a whole number from 1 to {LaunchOptions.MaximumScreenshotFrames}, not '{value}'.");
                    }

                    if (name == "--frames")
                    {
                        options = options with { Frames = frames };
                        framesGiven = true;
                    }
                    else
                    {
                        options = options with { BenchmarkFrames = frames };
                    }

                    break;
            }
        }

        // From here on the options are checked against each other, and the first rule broken gives
        // the message.
        if (framesGiven && options.ScreenshotPath is null)
        {
            return Fail("--frames only applies with --screenshot.");
        }

        // Either kind of frame run can use the finger, so the script is refused only when both are
        // missing.
        if (options.Touch is not null && options.ScreenshotPath is null && options.BenchmarkFrames is null)
        {
            return Fail("--touch only applies with --screenshot or --benchmark-frames.");
        }

        if (options.Paced && options.BenchmarkFrames is null)
        {
            return Fail("--paced only applies with --benchmark-frames.");
        }

        if (options.BenchmarkFrames is not null && options.ScreenshotPath is not null)
        {
            return Fail("--benchmark-frames and --screenshot each render their own frames; give one of them.");
        }

        // The ?? chain asks whether at least one of these was given: it yields the first that is
        // not null, and only the null test matters.
        if (options.BotFile is not null && (options.EditFile ?? options.LevelFile ?? options.SceneName ?? options.ScreenshotPath) is not null)
        {
            return Fail("--bot plays its level headless; it cannot go with --edit, --level, --scene or --screenshot.");
        }

        // Pairings with --bot were settled above, so this check and the next name only the ways to
        // start that are left.
        if (options.EditFile is not null && (options.LevelFile ?? options.SceneName) is not null)
        {
            return Fail("--edit opens the level editor; it cannot go with --level or --scene.");
        }

        if (options.LevelFile is not null && options.SceneName is not null)
        {
            return Fail("--level plays its level in the runner's scene; it cannot go with --scene.");
        }

        // The reverse is allowed: --analytics-report alone passes without a chart path.
        if (options.ReportChartPath is not null && !options.AnalyticsReport)
        {
            return Fail("--png only applies with --analytics-report.");
        }

        return CheckRecordingOptions(options, seen);
    }

    /// <summary>
    /// Runs last in Parse and returns its final answer. With --replay it looks at the names given
    /// instead of the option values, so one list can cover switches and valued options alike.
    /// </summary>
    private static (LaunchOptions?, string?) CheckRecordingOptions(LaunchOptions options, HashSet<string> given)
    {
        // Comes before the playback rules, so this pair gets its own message even when --replay is
        // given too.
        if (options.RecordPath is not null && options.NoRecord)
        {
            return Fail("--record and --no-record say opposite things; give one of them.");
        }

        if (options.ReplayFile is null)
        {
            // The way out for a command line without a playback. If both --headless and --check
            // were given, the message names --headless.
            return (options.Headless || options.Check) ? Fail($"{(options.Headless ? "--headless" : "--check")} only applies with --replay.") : (options, null);
        }

        // A playback takes everything else from its recording.
        string[] conflicting = ["--scene", "--level", "--edit", "--bot", "--data-dir", "--touch", "--stats", "--benchmark-frames", "--remote-config", "--ads", "--analytics-report", "--record", "--no-record", "--window", "--fullscreen"];
        // The order of the list, not of the command line, decides which conflict is named:
        // '--stats --scene X' beside --replay reports --scene. --paced and --png need no entry,
        // because the earlier checks let them through only with --benchmark-frames and
        // --analytics-report, which are listed. --screenshot is left out because a playback in a
        // window may take one.
        if (conflicting.FirstOrDefault(given.Contains) is { } conflict)
        {
            return Fail($"--replay plays the recording as it was made; it cannot go with {conflict}.");
        }

        return options.Headless && options.ScreenshotPath is not null ? Fail("--headless plays without a window, so it takes no --screenshot.") : (options, null);
    }

    /// <summary>
    /// Reads a size such as 540x960 into (540, 960), or gives null. The x must be lower case:
    /// '540X960' stays in one piece and fails the count of parts, as '1x2x3' does with three.
    /// </summary>
    private static (int Width, int Height)? ParseWindowSize(string value)
    {
        var parts = value.Split('x');
        // The count is tested first, so parts[1] is read only when it exists; the limits are
        // tested last, on two parsed numbers.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && WindowPlacement.IsValidSize(width, height)
                ? (width, height)
                : null;
    }

    /// <summary>
    /// Letter case does not matter here, unlike in option names: 'NoFill' and 'nofill' give the
    /// same mode. Null tells the caller that the word is none of the four.
    /// </summary>
    private static TestAdMode? ParseAdMode(string value) => value.ToLowerInvariant() switch
    {
        "fill" => TestAdMode.Fill,
        "nofill" => TestAdMode.NoFill,
        "fail" => TestAdMode.Fail,
        "off" => TestAdMode.Off,
        _ => null,
    };

    /// <summary>
    /// Separates '--name=value' at the first equals sign, so '--data-dir=a=b' gives the name
    /// --data-dir and the value a=b. An argument without two leading dashes stays whole, even with
    /// an equals sign in it. A null value means that none was given inline, which lets Parse look
    /// to the next argument.
    /// </summary>
    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Gives each failure the same shape, so that callers can tell it by the null options.
    /// </summary>
    private static (LaunchOptions?, string?) Fail(string error) => (null, error);
}
