namespace Engine;

/// <summary>The size of the window's drawing area, in pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    static Screen() => ProcessState.Register(Reset);

    public static int Width { get; private set; } = DefaultWidth;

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
