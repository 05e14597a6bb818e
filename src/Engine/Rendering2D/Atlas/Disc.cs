using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>A filled circle.</summary>
/// <param name="Center">The circle's centre, in the sprite's pixels from its lower left.</param>
/// <param name="Radius">In the sprite's pixels.</param>
/// <param name="Color">The fill colour.</param>
/// <param name="Erases">Whether the circle cuts its area out of the shapes painted before it instead.</param>
public sealed record Disc(Vector2 Center, float Radius, Color Color, bool Erases = false) : SpriteShape(Color, Erases)
{
    /// <inheritdoc/>
    public override float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}
