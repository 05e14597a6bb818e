using System.Numerics;

namespace Engine.Rendering2D;

/// <summary>
/// A rectangle placed on the screen by an affine map: local points (x, y) go to
/// <see cref="Origin"/> + x·<see cref="AxisX"/> + y·<see cref="AxisY"/>.
/// </summary>
public readonly record struct Placement2D(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>The screen point of the local point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Vector2 Map(float x, float y) => Origin + (AxisX * x) + (AxisY * y);

    /// <summary>The screen point of a local point.</summary>
    public Vector2 Map(Vector2 point) => Map(point.X, point.Y);

    /// <summary>The local point that lands on <paramref name="screen"/>, or false for a collapsed placement.</summary>
    public bool TryUnmap(Vector2 screen, out Vector2 local)
    {
        var determinant = (AxisX.X * AxisY.Y) - (AxisY.X * AxisX.Y);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            local = default;
            return false;
        }

        var offset = screen - Origin;
        local = new Vector2(((offset.X * AxisY.Y) - (AxisY.X * offset.Y)) / determinant, ((AxisX.X * offset.Y) - (offset.X * AxisX.Y)) / determinant);
        return true;
    }

    /// <summary>The direction of the local x axis in degrees counter-clockwise.</summary>
    public float Rotation => float.RadiansToDegrees(MathF.Atan2(AxisX.Y, AxisX.X));

    /// <summary>How many screen pixels one local unit of height covers.</summary>
    public float VerticalScale => AxisY.Length();

    /// <summary>The screen corners of a local rectangle; rotated or skewed when the placement is.</summary>
    public Quad2D Rect(float left, float bottom, float right, float top) =>
        new(Map(left, bottom), Map(right, bottom), Map(right, top), Map(left, top));
}
