namespace Engine;

/// <summary>The size of the window's drawing area, in pixels.</summary>
public static class Screen
{
    /// <summary>The width until a host sets another: a phone's portrait window, in pixels.</summary>
    public const int DefaultWidth = 540;
    /// <summary>The height until a host sets another, in pixels.</summary>
    public const int DefaultHeight = 960;

    static Screen() => ProcessState.Register(Reset);

    /// <summary>The drawing area's width in pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>The drawing area's height in pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Set by the host when the window is created or resized.</summary>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    private static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
