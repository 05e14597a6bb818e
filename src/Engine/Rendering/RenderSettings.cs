namespace Engine;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    private const float DefaultBendStrength = 0.002f;

    static RenderSettings() => ProcessState.Register(Reset);

    /// <summary>
    /// The light every surface gets whatever it faces (a little more when it faces the sky), added to the
    /// directional light.
    /// </summary>
    public static Color AmbientColor { get; set; } = DefaultAmbient;

    /// <summary>Whether far surfaces fade into <see cref="FogColor"/> between <see cref="FogStart"/> and <see cref="FogEnd"/>.</summary>
    public static bool FogEnabled { get; set; } = true;

    /// <summary>The colour far surfaces fade to.</summary>
    public static Color FogColor { get; set; } = DefaultFog;

    /// <summary>Distance at which fog begins.</summary>
    public static float FogStart { get; set; } = 30f;

    /// <summary>Distance at which fog hides everything.</summary>
    public static float FogEnd { get; set; } = 120f;

    /// <summary>Whether the world is drawn bent over a horizon (<see cref="WorldBend"/>).</summary>
    public static bool WorldBendEnabled { get; set; }

    /// <summary>How far a point one unit ahead of the camera is lowered; a point d units ahead drops d² times as far.</summary>
    public static float WorldBendStrength { get; set; } = DefaultBendStrength;

    private static Color DefaultAmbient => new(0.45f, 0.48f, 0.55f);

    private static Color DefaultFog => new(0.72f, 0.84f, 0.95f);

    private static void Reset()
    {
        AmbientColor = DefaultAmbient;
        FogEnabled = true;
        FogColor = DefaultFog;
        FogStart = 30f;
        FogEnd = 120f;
        WorldBendEnabled = false;
        WorldBendStrength = DefaultBendStrength;
    }
}
