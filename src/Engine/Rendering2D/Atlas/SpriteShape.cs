using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>
/// One filled shape of a procedural sprite, in the sprite's own pixels (origin lower left).
/// Shapes are painted in order; an erasing shape cuts its area out of what lies below.
/// </summary>
public abstract record SpriteShape(Color Color, bool Erases = false)
{
    /// <summary>Signed distance in pixels from <paramref name="point"/> to the shape's edge; negative inside.</summary>
    public abstract float Distance(Vector2 point);
}

/// <summary>A rectangle with rounded corners.</summary>
public sealed record RoundedBox(Vector2 Center, Vector2 HalfSize, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - Center) - HalfSize + new Vector2(Radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Radius;
    }
}

public sealed record Disc(Vector2 Center, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}

/// <summary>A band around a circle, optionally only between two angles (degrees, counter-clockwise from +x).</summary>
public sealed record Arc(Vector2 Center, float Radius, float Thickness, Color Color, float FromDegrees = 0f, float ToDegrees = 360f, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point)
    {
        var offset = point - Center;
        var band = MathF.Abs(offset.Length() - Radius) - (Thickness * 0.5f);
        if (ToDegrees - FromDegrees >= 360f)
        {
            return band;
        }

        var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
        angle = ((angle - FromDegrees) % 360f + 360f) % 360f;
        if (angle <= ToDegrees - FromDegrees)
        {
            return band;
        }

        return MathF.Min(Cap(FromDegrees, point), Cap(ToDegrees, point));
    }

    private float Cap(float degrees, Vector2 point)
    {
        var radians = float.DegreesToRadians(degrees);
        var end = Center + (new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Radius);
        return Vector2.Distance(point, end) - (Thickness * 0.5f);
    }
}

/// <summary>A thick line with round ends.</summary>
public sealed record Capsule(Vector2 From, Vector2 To, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point)
    {
        var segment = To - From;
        var t = Math.Clamp(Vector2.Dot(point - From, segment) / Math.Max(segment.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(point, From + (segment * t)) - Radius;
    }
}

/// <summary>A simple polygon (convex or not) given by its corners in order.</summary>
public sealed record Polygon(Vector2[] Points, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    public override float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / Math.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (edge * t)));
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
            var angle = float.DegreesToRadians(90f + turnDegrees + (i * 180f / points));
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return corners;
    }
}
