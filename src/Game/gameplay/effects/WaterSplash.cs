using System.Numerics;
using Engine;

/// <summary>
/// Where a piece drops into the river: a white spray thrown up high enough to show over the
/// bank, and foam spread wide on the surface. Made with the level, played as often as pieces land.
/// </summary>
public sealed class WaterSplash : Component
{
    private ParticleEffect? _spray;
    private ParticleEffect? _foam;

    /// <summary>A splash with its spray and foam, under <paramref name="parent"/>.</summary>
    public static WaterSplash Build(Transform parent)
    {
        var splash = new SceneObject("Water Splash", parent).AddComponent<WaterSplash>();
        splash._spray = RunnerEffects.Splash(splash.Transform, Vector3.Zero);
        splash._foam = RunnerEffects.Foam(splash.Transform, Vector3.Zero);
        return splash;
    }

    /// <summary>The spray and foam, as they are drawn.</summary>
    public (ParticleEffect? Spray, ParticleEffect? Foam) Effects => (_spray, _foam);

    /// <summary>Throws the splash up at <paramref name="at"/>, on the water's surface.</summary>
    public void Play(Vector3 at)
    {
        Transform.Position = at;
        _spray?.Play();
        _foam?.Play();
    }
}
