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
        Assert.Null(X11Display.TryOpen(display, out var whyUnavailable));
        Assert.StartsWith(reason, whyUnavailable, StringComparison.Ordinal);
    }
}
