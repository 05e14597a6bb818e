namespace Engine;

/// <summary>
/// Where the portrait game is drawn inside the window. A portrait window is filled; in a landscape one the
/// game keeps the shape of <see cref="Screen.DefaultWidth"/> × <see cref="Screen.DefaultHeight"/> at the
/// window's full height, centred between two bars, so nothing is stretched or cropped.
/// </summary>
public static class Letterbox
{
    /// <summary>
    /// The game's rectangle in a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels, in
    /// window pixels from its lower left; <see cref="Screen"/> takes its size.
    /// </summary>
    public static PixelRect Fit(int windowWidth, int windowHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowHeight);
        if (windowWidth <= windowHeight)
        {
            return new PixelRect(0, 0, windowWidth, windowHeight);
        }

        var width = Math.Clamp((int)MathF.Round(windowHeight * (Screen.DefaultWidth / (float)Screen.DefaultHeight)), 1, windowWidth);
        return new PixelRect((windowWidth - width) / 2, 0, width, windowHeight);
    }
}
