/*
 * Checks that Letterbox.Fit fills a window no wider than it is high and otherwise centres a 9:16
 * strip: at 1280 by 720 it is 405 wide, and the margin of 437.5 becomes 437.
 */
namespace Engine.Tests.Platform;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(1080, 2340, 0, 1080)]
    [InlineData(800, 800, 0, 800)]
    [InlineData(1280, 720, 437, 405)]
    [InlineData(1920, 1080, 656, 608)]
    [InlineData(2560, 1080, 976, 608)]
    [InlineData(961, 960, 210, 540)]
    [InlineData(300, 160, 105, 90)]
    public void A_portrait_window_is_filled_and_a_landscape_one_shows_the_portrait_game_centred_at_full_height(int width, int height, int x, int gameWidth) =>
        Assert.Equal(new PixelRect(x, 0, gameWidth, height), Letterbox.Fit(width, height));
}
