using System.Numerics;

namespace Engine.Raylib;

/// <summary>Window pixels (origin top left, as raylib reports them) to engine screen pixels (origin the game's lower left).</summary>
internal static class WindowPoint
{
    /// <summary>The point <paramref name="windowPoint"/> of a window <paramref name="windowHeight"/> pixels high, in the game's <paramref name="viewport"/>.</summary>
    public static Vector2 ToScreen(Vector2 windowPoint, int windowHeight, PixelRect viewport) =>
        new(windowPoint.X - viewport.X, windowHeight - windowPoint.Y - viewport.Y);
}
