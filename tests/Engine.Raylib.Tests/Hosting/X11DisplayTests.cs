/*
 * Checks that opening an X11 display returns either a display or a reason why there is none, never
 * both, and that disposing it twice does no harm.
 */
namespace Engine.Raylib.Tests.Hosting;

public sealed class X11DisplayTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4711", "DISPLAY ':4711' cannot be opened")]
    [InlineData("no-such-host.invalid:0", "DISPLAY 'no-such-host.invalid:0' cannot be opened")]
    public void A_display_that_cannot_be_opened_says_why(string? display, string reason)
    {
        var (opened, whyUnavailable) = X11Display.Open(display);

        Assert.Null(opened);
        // Only the start is compared, which leaves the message free to add further detail.
        Assert.StartsWith(reason, whyUnavailable, StringComparison.Ordinal);
    }

    [Fact]
    public void The_display_of_the_session_opens_and_closes_once_however_often_it_is_disposed()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        // Without a session display there is nothing to open, so the test passes unchecked.
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        var (display, whyUnavailable) = X11Display.Open(name);

        Assert.Null(whyUnavailable);
        Assert.NotNull(display);
        display.Dispose();
        display.Dispose();
    }
}
