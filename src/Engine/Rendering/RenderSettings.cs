namespace Engine;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    static RenderSettings() => ProcessState.Register(Reset);

    public static Color AmbientColor { get; set; } = DefaultAmbient;

    public static bool FogEnabled { get; set; } = true;

    public static Color FogColor { get; set; } = DefaultFog;

    /// <summary>Distance at which fog begins.</summary>
    public static float FogStart { get; set; } = 30f;

    /// <summary>Distance at which fog hides everything.</summary>
    public static float FogEnd { get; set; } = 120f;

    private static Color DefaultAmbient => new(0.45f, 0.48f, 0.55f);

    private static Color DefaultFog => new(0.72f, 0.84f, 0.95f);

    private static void Reset()
    {
        AmbientColor = DefaultAmbient;
        FogEnabled = true;
        FogColor = DefaultFog;
        FogStart = 30f;
        FogEnd = 120f;
    }
}
