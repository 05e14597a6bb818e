using System.Numerics;
using Engine;

/// <summary>
/// Where a piece drops into the river: a white spray thrown up high enough to show over the
/// bank, and foam spread wide on the surface. Made with the level, played as often as pieces land.
/// </summary>
public sealed class WaterSplash
{
    private readonly ParticleEffect _spray;
    private readonly ParticleEffect _foam;

    public WaterSplash(Transform parent)
    {
        _spray = RunnerEffects.Splash(parent, Vector3.Zero);
        _foam = RunnerEffects.Foam(parent, Vector3.Zero);
    }

    /// <summary>The spray and foam, as they are drawn.</summary>
    public (ParticleEffect Spray, ParticleEffect Foam) Effects => (_spray, _foam);

    /// <summary>Throws the splash up at <paramref name="at"/>, on the water's surface.</summary>
    public void Play(Vector3 at)
    {
        _spray.Transform.Position = at;
        _foam.Transform.Position = at;
        _spray.Play();
        _foam.Play();
    }
}
