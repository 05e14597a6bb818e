namespace Engine;

/// <summary>A rectangle of whole pixels: its lower-left corner <see cref="X"/>, <see cref="Y"/> and its size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The row just above the rectangle.</summary>
    public int Top => Y + Height;
}
