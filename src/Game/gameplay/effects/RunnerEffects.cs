using System.Numerics;
using Engine;

/// <summary>The runner's particle effects, each a child of the object it plays at.</summary>
public static class RunnerEffects
{
    private static readonly Color _sparkle = new(1f, 0.95f, 0.6f);
    private static readonly Color _dust = new(0.86f, 0.74f, 0.55f);
    private static readonly Color _chip = new(0.55f, 0.56f, 0.6f);
    private static readonly Color _gold = new(1f, 0.82f, 0.25f);
    private static readonly Color _blood = new(0.85f, 0.15f, 0.12f);
    private static readonly Color _foam = new(0.92f, 0.97f, 1f);
    private static readonly Color _spray = new(0.45f, 0.7f, 0.95f);

    /// <summary>A pop of sparkles in the colour of what was picked up.</summary>
    public static ParticleEffect Pickup(Transform parent, Vector3 position, Color color) =>
        Effect("Pick VFX", parent, position, burst: 16, spread: 70f, speed: (2f, 4.5f), life: (0.3f, 0.55f), size: (0.16f, 0f), _sparkle, color.WithAlpha(0f), ParticleShape.Cube, gravity: 0.7f);

    /// <summary>Dust and chips where the hammer strikes.</summary>
    public static ParticleEffect HammerBlow(Transform parent, Vector3 position) =>
        Effect("Hammer VFX", parent, position, burst: 14, spread: 75f, speed: (1.5f, 3.5f), life: (0.3f, 0.6f), size: (0.2f, 0.04f), _dust, _dust.WithAlpha(0f), ParticleShape.Billboard, gravity: 0.9f);

    /// <summary>A golden burst as a building grows a step.</summary>
    public static ParticleEffect BuildStep(Transform parent, Vector3 position) =>
        Effect("Build VFX", parent, position, burst: 26, spread: 85f, speed: (2.5f, 5f), life: (0.4f, 0.8f), size: (0.28f, 0f), _gold, _sparkle.WithAlpha(0f), ParticleShape.Billboard, gravity: 0.5f);

    /// <summary>Splinters as a plank is laid.</summary>
    public static ParticleEffect PlankDust(Transform parent, Vector3 position) =>
        Effect("Plank VFX", parent, position, burst: 10, spread: 80f, speed: (1.5f, 3f), life: (0.25f, 0.5f), size: (0.14f, 0.02f), _dust, _dust.WithAlpha(0f), ParticleShape.Cube, gravity: 1f);

    /// <summary>Stone chips and dust as the hero hits a rock.</summary>
    public static ParticleEffect Crash(Transform parent, Vector3 position) =>
        Effect("Crash VFX", parent, position, burst: 34, spread: 110f, speed: (3f, 7f), life: (0.4f, 0.9f), size: (0.22f, 0.05f), _chip, _dust.WithAlpha(0f), ParticleShape.Cube, gravity: 1f);

    /// <summary>White water thrown up where a piece drops into the river, over a metre and a half: above the bank a camera looks past.</summary>
    public static ParticleEffect Splash(Transform parent, Vector3 position) =>
        Effect("Splash VFX", parent, position, burst: 36, spread: 22f, speed: (4.5f, 7.5f), life: (0.5f, 0.8f), size: (0.42f, 0.12f), _foam, _spray.WithAlpha(0f), ParticleShape.Sphere, gravity: 1.3f);

    /// <summary>Foam thrown out flat around a splash, which stays on the water a moment longer.</summary>
    public static ParticleEffect Foam(Transform parent, Vector3 position) =>
        Effect("Foam VFX", parent, position, burst: 28, spread: 80f, speed: (1.5f, 3.2f), life: (0.55f, 0.8f), size: (0.6f, 0.3f), _foam, _foam.WithAlpha(0f), ParticleShape.Sphere, gravity: 0.6f);

    /// <summary>A spray where a spear strikes the mammoth.</summary>
    public static ParticleEffect SpearHit(Transform parent, Vector3 position) =>
        Effect("Hit VFX", parent, position, burst: 22, spread: 80f, speed: (3f, 6f), life: (0.3f, 0.6f), size: (0.2f, 0.02f), Color.White, _blood.WithAlpha(0f), ParticleShape.Cube, gravity: 0.8f);

    private static ParticleEffect Effect(string name, Transform parent, Vector3 position, int burst, float spread, (float Min, float Max) speed, (float Min, float Max) life, (float Start, float End) size, Color start, Color end, ParticleShape shape, float gravity)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = position;
        effect.BurstCount = burst;
        effect.MaxParticles = burst;
        effect.Duration = 0.1f;
        effect.Spread = spread;
        effect.MinSpeed = speed.Min;
        effect.MaxSpeed = speed.Max;
        effect.MinLifetime = life.Min;
        effect.MaxLifetime = life.Max;
        effect.StartSize = size.Start;
        effect.EndSize = size.End;
        effect.StartColor = start;
        effect.EndColor = end;
        effect.Shape = shape;
        effect.GravityScale = gravity;
        return effect;
    }
}
