/*
 * Measures the signed distance from a point to a circle's edge, negative inside it.
 */
using System.Numerics;

namespace Engine.Rendering2D.Atlas;

public sealed record Disc(Vector2 Center, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}
