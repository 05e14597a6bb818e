using System.Numerics;

namespace Engine.Rendering2D;

/// <summary>Four screen corners of a drawn rectangle.</summary>
public readonly record struct Quad2D(Vector2 LowerLeft, Vector2 LowerRight, Vector2 UpperRight, Vector2 UpperLeft)
{
    /// <summary>The smallest axis-aligned rectangle holding the four corners.</summary>
    public ScreenRect Bounds => ScreenRect.Bounding(LowerLeft, LowerRight, UpperRight, UpperLeft);
}
