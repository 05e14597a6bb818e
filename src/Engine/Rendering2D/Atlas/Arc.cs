/*
 * Measures signed distance to a ring or part of one, negative within the band, with round ends
 * closing a partial sweep.
 */
using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>A band around a circle, optionally only between two angles (degrees, counter-clockwise from +x).</summary>
public sealed record Arc(Vector2 Center, float Radius, float Thickness, Color Color, float FromDegrees = 0f, float ToDegrees = 360f, bool Erases = false) : SpriteShape(Color, Erases)
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var offset = point - Center;
        var band = MathF.Abs(offset.Length() - Radius) - (Thickness * 0.5f);
        if (ToDegrees - FromDegrees >= 360f)
        {
            return band;
        }

        var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
        // The remainder keeps its left side's sign, so 360 is added before taking it again: with
        // FromDegrees 350, an angle of 10 gives -340, then 20.
        angle = ((angle - FromDegrees) % 360f + 360f) % 360f;
        if (angle <= ToDegrees - FromDegrees)
        {
            return band;
        }

        // Beyond the sweep, the nearest point of the arc's centre line is one of its two ends.
        return MathF.Min(Cap(FromDegrees, point), Cap(ToDegrees, point));
    }

    private float Cap(float degrees, Vector2 point)
    {
        var radians = float.DegreesToRadians(degrees);
        var end = Center + (new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Radius);
        return Vector2.Distance(point, end) - (Thickness * 0.5f);
    }
}
