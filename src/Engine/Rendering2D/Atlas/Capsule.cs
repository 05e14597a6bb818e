/*
 * Measures signed distance to a segment thickened by its radius, negative inside.
 */
using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>A thick line with round ends.</summary>
public sealed record Capsule(Vector2 From, Vector2 To, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var segment = To - From;
        // The floor avoids dividing zero by zero when both ends coincide; t is then 0, leaving a
        // disc.
        var t = Math.Clamp(Vector2.Dot(point - From, segment) / Math.Max(segment.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(point, From + (segment * t)) - Radius;
    }
}
