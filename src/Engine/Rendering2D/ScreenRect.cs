using System.Numerics;

namespace Engine.Rendering2D;

/// <summary>An axis-aligned rectangle in screen pixels (origin lower left).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The x of the right edge.</summary>
    public float Right => X + Width;

    /// <summary>The y of the top edge, as y grows upwards.</summary>
    public float Top => Y + Height;

    /// <summary>Whether <paramref name="point"/> lies inside or on an edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>The overlap of the two rectangles; of zero width or height where they do not meet.</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        var left = Math.Max(X, other.X);
        var bottom = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var top = Math.Min(Top, other.Top);
        // Max stops the size going negative when the rectangles do not overlap: spans 0 to 10 and
        // 20 to 30 give X 20 and width 0.
        return new ScreenRect(left, bottom, Math.Max(0f, right - left), Math.Max(0f, top - bottom));
    }

    /// <summary>The smallest rectangle holding four points.</summary>
    public static ScreenRect Bounding(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
