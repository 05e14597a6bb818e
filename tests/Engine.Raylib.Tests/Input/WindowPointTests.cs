/*
 * Checks that window points keep x and have y measured from the other edge, as height - y: 960 -
 * 100.25 = 859.75.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class WindowPointTests
{
    [Theory]
    [InlineData(0f, 0f, 960, 0f, 960f)]
    [InlineData(0f, 960f, 960, 0f, 0f)]
    [InlineData(270f, 480f, 960, 270f, 480f)]
    [InlineData(539.5f, 100.25f, 960, 539.5f, 859.75f)]
    [InlineData(10f, 700f, 720, 10f, 20f)]
    public void Window_pixels_from_the_top_become_screen_pixels_from_the_bottom(float x, float y, int height, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), WindowPoint.ToScreen(new Vector2(x, y), height));
}
