/*
 * Checks the static logger A: which lines its verbosity settings let through and how it composes
 * their text. Each test starts a HeadlessHost, collects what reaches Log.Logged in _lines, and
 * compares count, severity, context or message. Verbosity, enabled and stripHtmlTags are static
 * state shared between tests, so they rely on the host start putting the initial values back.
 * Composition order matters in the expected texts, because colour, bold and size tags are nested.
 */
using Engine;

namespace Tessery.Tests.Services.Logger;

public sealed class ATests : IDisposable
{
    /// <summary>
    /// Important lines begin with this text, outside the tags that wrap the message. The blank
    /// after the star lies inside the tags, so it remains when they are stripped.
    /// </summary>
    private const string _star = "<b><color=#f4c560><size=14>★ </size></color></b>";

    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _lines = [];

    /// <summary>
    /// Field initialisers run before this body, so the host has already started when the handler is
    /// added.
    /// </summary>
    public ATests()
    {
        Log.WriteToConsole = false;
        Log.Logged += _lines.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The columns are not a simple ladder: LogForce passes at each level, even None, while Errors
    /// drops warnings but keeps errors.
    /// </summary>
    public static TheoryData<Verbosity, bool, bool, bool, bool, bool> FilteringTable => new()
    {
        // verbosity, Verbose, Log, LogForce, Warning, Error
        { Verbosity.Verbose, true, true, true, true, true },
        { Verbosity.Normal, false, true, true, true, true },
        { Verbosity.ErrorsAndWarnings, false, false, true, true, true },
        { Verbosity.Errors, false, false, true, false, true },
        { Verbosity.None, false, false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(FilteringTable))]
    public void Each_verbosity_level_lets_through_its_own_kinds_of_line(Verbosity aLevel, bool aVerbose, bool aLog, bool aForce, bool aWarning, bool aError)
    {
        A.verbosity = aLevel;

        // The five calls run under one level, and Emits clears the list before each, so no result
        // depends on the one before.
        Assert.Equal(aVerbose, Emits(() => A.Verbose("m")));
        Assert.Equal(aLog, Emits(() => A.Log("m")));
        Assert.Equal(aForce, Emits(() => A.LogForce("m")));
        Assert.Equal(aWarning, Emits(() => A.Warning("m")));
        Assert.Equal(aError, Emits(() => A.Error("m")));
    }

    [Fact]
    public void Disabled_logger_drops_forced_lines_and_asserts_too()
    {
        // The switch stands above verbosity: even forced lines, which pass at None, are dropped.
        A.enabled = false;

        Assert.False(Emits(() => A.LogForce("m")));
        Assert.False(Emits(() => A.Important.HighForce("m")));
        Assert.False(Emits(() => A.Editor.LogForce("m")));
        Assert.False(Emits(() => A.Assert(true, "m", aBreak: false)));
    }

    [Fact]
    public void Editor_lines_follow_editor_verbosity_and_carry_the_prefix_after_the_colour()
    {
        // Opposite settings show that the two are independent: the editor line passes while the
        // ordinary one is dropped.
        A.verbosity = Verbosity.None;
        A.editorVerbosity = Verbosity.Verbose;

        A.Editor.Verbose("m");
        A.Log("dropped");
        A.editorVerbosity = Verbosity.Errors;
        A.Editor.Warning("dropped");
        A.Editor.Error("e");

        // The prefix sits inside the colour tag of the verbose line. The error line has no colour,
        // so it starts with the prefix.
        Assert.Equal(["<color=#666666>[Editor] m</color>", "[Editor] e"], _lines.Select(aLine => aLine.Message));
        Assert.Equal(LogSeverity.Error, _lines[1].Severity);
    }

    [Fact]
    public void Verbose_line_with_sender_is_composed_in_order()
    {
        A.verbosity = Verbosity.Verbose;

        A.Verbose("Initialized.", "[RemoteConfig]");

        // The grey of verbose lines encloses everything, with the sender in its own colour inside
        // it.
        Assert.Equal("<color=#666666><color=#6b854a>[RemoteConfig]</color> ► Initialized.</color>", Single());
    }

    [Fact]
    public void Verbose_line_ignores_the_given_colour()
    {
        A.editorVerbosity = Verbosity.Verbose;

        A.Editor.Verbose("m", aHexColor: "ff0000");

        Assert.Equal("<color=#666666>[Editor] m</color>", Single());
    }

    /// <summary>
    /// A hash is added only when the given colour lacks one, so both spellings give the same tag.
    /// </summary>
    [Theory]
    [InlineData("ff8800")]
    [InlineData("#ff8800")]
    public void Colour_opens_with_exactly_one_hash(string aHexColor)
    {
        A.Log("m", aHexColor: aHexColor);

        Assert.Equal("<color=#ff8800>m</color>", Single());
    }

    [Fact]
    public void Important_log_wraps_in_bold_after_the_star_and_colours_its_sender()
    {
        A.Important.Log("m", "[S]", aHexColor: "123456");

        // From outside to inside the order is star, bold, line colour, sender colour; the arrow
        // and message follow the sender within the line colour.
        Assert.Equal(_star + "<b><color=#123456><color=#785814>[S]</color> ► m</color></b>", Single());
    }

    [Fact]
    public void Important_high_wraps_in_size_and_bold_after_the_star()
    {
        A.Important.High("m");

        Assert.Equal(_star + "<size=14><b>m</b></size>", Single());
    }

    [Fact]
    public void Warnings_and_errors_reach_their_own_sink_with_the_context()
    {
        var context = new object();

        A.Warning("w", "[S]", context);
        A.Error("e", null, context);

        Assert.Equal([LogSeverity.Warning, LogSeverity.Error], _lines.Select(aLine => aLine.Severity));
        // The context must arrive as the same object, not merely an equal one.
        Assert.All(_lines, aLine => Assert.Same(context, aLine.Context));
        Assert.Equal("<color=#6b854a>[S]</color> ► w", _lines[0].Message);
    }

    [Fact]
    public void Null_message_and_sender_contribute_no_text()
    {
        A.Log(null, null, null, "#abc");

        // Without a sender the arrow is left out as well, so only the empty colour tag remains.
        Assert.Equal("<color=#abc></color>", Single());
    }

    [Fact]
    public void Stripping_removes_every_tag_but_keeps_a_lone_angle_bracket()
    {
        A.stripHtmlTags = true;

        A.Important.High("m", "[S]", aHexColor: "ff0000");
        A.Log("a < b", "[S]");

        // The "<" in "a < b" has no ">" after it, so it does not count as a tag and stays.
        Assert.Equal(["★ [S] ► m", "[S] ► a < b"], _lines.Select(aLine => aLine.Message));
    }

    [Fact]
    public void Assert_on_failure_sends_composed_text_to_the_error_sink()
    {
        A.stripHtmlTags = true;

        // The condition states the failure: false logs nothing, true logs the message as an error.
        A.Assert(false, "quiet", "[S]", aBreak: false);
        A.Assert(true, "missing <x>", "[S]", aBreak: false);

        Assert.Equal(LogSeverity.Error, _lines.Single().Severity);
        // Stripping also takes text of the caller that looks like a tag: <x> is removed and the
        // blank before it is left at the end.
        Assert.Equal("[S] ► missing ", _lines.Single().Message);
    }

    [Fact]
    public void Host_start_returns_the_logger_to_its_initial_state()
    {
        A.verbosity = Verbosity.None;
        A.editorVerbosity = Verbosity.None;
        A.enabled = false;
        A.stripHtmlTags = true;

        // A second host is started while the one of the test class still runs, since starting is
        // the step that resets the logger.
        using var host = HeadlessHost.Start();

        Assert.Equal((Verbosity.Normal, Verbosity.Normal, true, false), (A.verbosity, A.editorVerbosity, A.enabled, A.stripHtmlTags));
    }

    /// <summary>
    /// Clears the list first, so lines collected earlier are lost to the caller. The result is true
    /// for exactly one line; two lines count as false, like none.
    /// </summary>
    private bool Emits(Action aLogLine)
    {
        _lines.Clear();
        aLogLine();
        return _lines.Count == 1;
    }

    private string Single() => Assert.Single(_lines).Message;
}
