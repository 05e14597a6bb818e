/*
 * Checks the two renderings of log markup, ANSI escapes for a terminal and plain text for
 * elsewhere, and the decision whether the console gets colour. Each markup case runs through both
 * renderers, so they must agree on what counts as a tag. Tags that are unknown, malformed or
 * unpaired stay in the text as written.
 */
namespace Engine.Tests.Logging;

public sealed class LogMarkupTests
{
    /// <summary>
    /// An ANSI reset ends all styles at once, so closing an inner tag emits the reset and then the
    /// enclosing styles again. Short colours double each digit: #f80 becomes ff, 88, 00, which is
    /// 255;136;0. In crossed tags the outer pair wins and the inner ones stay text. Tabs and line
    /// breaks survive, while escape and bell characters in the message become U+FFFD, so a message
    /// cannot drive the terminal itself.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text", "plain text")]
    [InlineData("<b>bold</b> rest", "\e[1mbold\e[0m rest", "bold rest")]
    [InlineData("<i>italic</i>", "\e[3mitalic\e[0m", "italic")]
    [InlineData("<color=#ff8000>hot</color>", "\e[38;2;255;128;0mhot\e[0m", "hot")]
    [InlineData("<color=#FF800080>alpha ignored</color>", "\e[38;2;255;128;0malpha ignored\e[0m", "alpha ignored")]
    [InlineData("<color=#f80>short</color>", "\e[38;2;255;136;0mshort\e[0m", "short")]
    [InlineData("<color=red>named</color>", "\e[38;2;255;0;0mnamed\e[0m", "named")]
    [InlineData("<size=14>size only</size>", "size only", "size only")]
    [InlineData("<b></b>", "\e[1m\e[0m", "")]
    [InlineData("<b><color=#f4c560><size=14>★ </size></color></b>Level", "\e[1m\e[38;2;244;197;96m★ \e[0m\e[1m\e[0mLevel", "★ Level")]
    [InlineData(
        "<color=#666666><color=#6b854a>[RemoteConfig]</color> ► Initialized.</color>",
        "\e[38;2;102;102;102m\e[38;2;107;133;74m[RemoteConfig]\e[0m\e[38;2;102;102;102m ► Initialized.\e[0m",
        "[RemoteConfig] ► Initialized.")]
    [InlineData("two\n<b>lines</b>", "two\n\e[1mlines\e[0m", "two\nlines")]
    [InlineData("<b>never closed", "<b>never closed", "<b>never closed")]
    [InlineData("closed </b> only", "closed </b> only", "closed </b> only")]
    [InlineData("<b>a<i>b</b>", "\e[1ma<i>b\e[0m", "a<i>b")]
    [InlineData("<b><i>crossed</b></i>", "\e[1m<i>crossed\e[0m</i>", "<i>crossed</i>")]
    [InlineData("<color=#zzzzzz>bad colour</color>", "<color=#zzzzzz>bad colour</color>", "<color=#zzzzzz>bad colour</color>")]
    [InlineData("<color=#12345>five digits</color>", "<color=#12345>five digits</color>", "<color=#12345>five digits</color>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("<blink>unknown</blink>", "<blink>unknown</blink>", "<blink>unknown</blink>")]
    [InlineData("a < b and c > d", "a < b and c > d", "a < b and c > d")]
    [InlineData("<<b>x</b>", "<\e[1mx\e[0m", "<x")]
    [InlineData("<", "<", "<")]
    [InlineData("tab\tescape \e[2J bell\a", "tab\tescape \uFFFD[2J bell\uFFFD", "tab\tescape \uFFFD[2J bell\uFFFD")]
    public void Markup_renders_as_ansi_escapes_or_is_stripped_and_anything_else_stays_text(string markup, string ansi, string plain)
    {
        Assert.Equal(ansi, LogMarkup.ToAnsi(markup));
        Assert.Equal(plain, LogMarkup.Strip(markup));
    }

    /// <summary>
    /// The line colour acts as the outermost style: it opens the line, is emitted again after the
    /// reset that closes the blue part, and is reset at the end.
    /// </summary>
    [Fact]
    public void A_line_colour_applies_around_the_tags_and_comes_back_after_each_closes()
    {
        var rendered = LogMarkup.ToAnsi("Warning: <color=#0000ff>blue</color> again", new Color32(1, 2, 3));

        Assert.Equal("\e[38;2;1;2;3mWarning: \e[38;2;0;0;255mblue\e[0m\e[38;2;1;2;3m again\e[0m", rendered);
    }

    /// <summary>
    /// An empty noColor value counts as unset, and a missing terminal name does not turn colour
    /// off.
    /// </summary>
    [Theory]
    [InlineData(false, null, "xterm-256color", true)]
    [InlineData(false, "", null, true)]
    [InlineData(true, null, "xterm-256color", false)]
    [InlineData(false, "1", "xterm-256color", false)]
    [InlineData(false, null, "dumb", false)]
    public void The_console_uses_colour_only_on_a_terminal_that_wants_it(bool redirected, string? noColor, string? term, bool expected)
    {
        Assert.Equal(expected, LogConsole.UsesColor(redirected, noColor, term));
    }
}
