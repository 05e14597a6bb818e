/*
 * Measures signed distance by symmetry in one quadrant, from the box shrunk by its radius.
 */
using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>A rectangle with rounded corners.</summary>
public sealed record RoundedBox(Vector2 Center, Vector2 HalfSize, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - Center) - HalfSize + new Vector2(Radius);
        // Outside the shrunk box the length counts; inside, only the larger, negative gap.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Radius;
    }
}
