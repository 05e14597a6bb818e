/*
 * Measures signed distance to a closed outline, negative inside, in one pass over the edges that
 * tracks both the nearest edge point and the crossing parity.
 */
using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>A simple polygon (convex or not) given by its corners in order.</summary>
public sealed record Polygon(Vector2[] Points, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last corner, so the first edge closes the outline.
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / Math.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (edge * t)));
            // Each edge crossed towards +x flips the parity. A horizontal edge fails the first
            // test, so the division never sees equal heights.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>A star of <paramref name="points"/> tips around <paramref name="center"/>, the first tip straight up.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int points, float turnDegrees = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Tips and notches alternate: with 5 points the step is 36 degrees, putting tips at
            // 90, 162 and so on.
            var angle = float.DegreesToRadians(90f + turnDegrees + (i * 180f / points));
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return corners;
    }
}
