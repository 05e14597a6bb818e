/*
 * Copies the level's fog into the static RenderSettings, has RunnerLook bend the world, and hangs
 * a sun under the level's stage.
 */
using System.Numerics;
using Engine;

/// <summary>The level's sunlight and fog.</summary>
public static class EnvironmentBuilder
{
    public static void Build(LevelBuildContext context)
    {
        var environment = context.Level.Environment;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = environment.Fog;
        RenderSettings.FogStart = environment.FogStart;
        RenderSettings.FogEnd = environment.FogEnd;
        RunnerLook.BendWorld();

        // A directional light shines by its turn alone, so its position can stay zero.
        var sun = LevelPrimitive.Empty("Sun", context.Stage, Vector3.Zero, new Vector3(50f, -35f, 0f)).AddComponent<DirectionalLight>();
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.85f;
    }
}
