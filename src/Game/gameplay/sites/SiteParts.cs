using Engine;

/// <summary>The pieces of a building site that its builder made and <see cref="BuildCollider"/> works with.</summary>
public sealed record SiteParts(SceneObject Gate, Transform Building, ParticleEffect Vfx, Transform[] HeroPoints, Transform WheelsPoint, WorldText CostText);
