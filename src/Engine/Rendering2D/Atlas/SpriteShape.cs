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
