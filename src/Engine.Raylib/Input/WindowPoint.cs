using System.Numerics;

namespace Engine.Raylib;

/// <summary>Window pixels (origin top left, as raylib reports them) to engine screen pixels (origin lower left).</summary>
internal static class WindowPoint
{
    public static Vector2 ToScreen(Vector2 windowPoint, int screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);
}
