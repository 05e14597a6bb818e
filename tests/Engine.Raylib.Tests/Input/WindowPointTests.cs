/*
 * Checks that WindowPoint.ToScreen measures y up from the window's bottom and x from the
 * viewport's left edge.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class WindowPointTests
{
    /// <summary>
    /// At height 720 and viewport x 437, (700, 100) gives 700 - 437 = 263 and 720 - 100 = 620.
    /// Points outside the viewport are not clamped, hence -337.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960, 0, 0f, 960f)]
    [InlineData(0f, 960f, 960, 0, 0f, 0f)]
    [InlineData(270f, 480f, 960, 0, 270f, 480f)]
    [InlineData(539.5f, 100.25f, 960, 0, 539.5f, 859.75f)]
    [InlineData(10f, 700f, 720, 0, 10f, 20f)]
    [InlineData(700f, 100f, 720, 437, 263f, 620f)]
    [InlineData(100f, 100f, 720, 437, -337f, 620f)]
    public void Window_pixels_from_the_top_become_pixels_of_the_game_from_its_lower_left(float x, float y, int height, int viewportX, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), WindowPoint.ToScreen(new Vector2(x, y), height, new PixelRect(viewportX, 0, 405, height)));
}
