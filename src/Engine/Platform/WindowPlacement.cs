namespace Engine;

/// <summary>
/// The window's size in pixels, its position on the desktop (null: let the desktop centre it) and whether it
/// fills the screen, as the player left it: stored in the <see cref="Preferences"/> at the end of a session
/// and restored at the next start.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    /// <summary>The smallest window side restored; a smaller stored one is ignored as damaged.</summary>
    public const int MinimumSide = 160;

    /// <summary>The largest window side restored.</summary>
    public const int MaximumSide = 16384;

    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string XKey = "window.x";
    private const string YKey = "window.y";
    private const string FullScreenKey = "window.fullScreen";

    /// <summary>A window of the default size, centred, not full screen.</summary>
    public static WindowPlacement Default => new(Screen.DefaultWidth, Screen.DefaultHeight, null, null, false);

    /// <summary>Whether <paramref name="width"/> × <paramref name="height"/> is a size a window may be given.</summary>
    public static bool IsValidSize(int width, int height) =>
        width is >= MinimumSide and <= MaximumSide && height is >= MinimumSide and <= MaximumSide;

    /// <summary>The placement stored by an earlier session, or null when none is stored or its size makes no sense.</summary>
    public static WindowPlacement? Stored()
    {
        var width = Preferences.GetInt(WidthKey);
        var height = Preferences.GetInt(HeightKey);
        if (!IsValidSize(width, height))
        {
            return null;
        }

        var hasPosition = Preferences.HasKey(XKey) && Preferences.HasKey(YKey);
        int? x = hasPosition ? Preferences.GetInt(XKey) : null;
        int? y = hasPosition ? Preferences.GetInt(YKey) : null;
        return new WindowPlacement(width, height, x, y, Preferences.GetInt(FullScreenKey) == 1);
    }

    /// <summary>Puts this placement in the preferences, for the next start; the shutdown saves them.</summary>
    public void Store()
    {
        Preferences.SetInt(WidthKey, Width);
        Preferences.SetInt(HeightKey, Height);
        Preferences.SetInt(FullScreenKey, FullScreen ? 1 : 0);
        if (X is { } x && Y is { } y)
        {
            Preferences.SetInt(XKey, x);
            Preferences.SetInt(YKey, y);
        }
    }
}
