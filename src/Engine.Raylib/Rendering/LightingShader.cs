/*
 * Compiles the shader program that lights meshes and feeds it the frame's lighting values. The
 * constructor builds the program from two embedded sources and looks up its uniform locations
 * once; Apply then writes through those locations. MeshPainter puts the program in its material
 * and calls Apply before it draws, because the values stay in the program and serve all the draws
 * that follow.
 */
using System.Numerics;
using System.Reflection;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Per-pixel diffuse light from the main directional light, ambient light, distance fog and the
/// curved-world bend of the vertices, fed from <see cref="DirectionalLight.Main"/>, <see cref="RenderSettings"/>
/// and the camera's <see cref="WorldBend"/> once per frame.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    /// <summary>
    /// Locations found by name in the constructor; they belong to this one program and mean nothing
    /// for another.
    /// </summary>
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _fogEnabled;
    private readonly int _bendEye;
    private readonly int _bendAhead;
    private readonly int _bendStrength;

    public LightingShader()
    {
        Shader = LoadShaderFromMemory(ReadSource("lit.vert.glsl"), ReadSource("lit.frag.glsl"));
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lighting shader did not compile; see the log above.");
        }

        // These strings must match the uniform names in the GLSL sources. An unknown name gives
        // -1, which raylib ignores when setting a value, so a misspelling raises no exception.
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        _fogEnabled = GetShaderLocation(Shader, "fogEnabled");
        _bendEye = GetShaderLocation(Shader, "bendEye");
        _bendAhead = GetShaderLocation(Shader, "bendAhead");
        _bendStrength = GetShaderLocation(Shader, "bendStrength");
    }

    public Shader Shader { get; }

    /// <summary>Sets this frame's light, ambient and fog, all in raylib's world space.</summary>
    public void Apply(in WorldView view)
    {
        var light = DirectionalLight.Main;
        // With no main light the colour below is black, leaving the direction without effect;
        // straight down merely gives Normalize a vector of non-zero length.
        var direction = light is null ? -Vector3.UnitY : RaylibSpace.Mirror(light.Transform.Forward);
        var lightColor = light is null ? Vector3.Zero : ToRgb(light.Color) * light.Intensity;
        SetVector(_lightDirection, Vector3.Normalize(direction));
        SetVector(_lightColor, lightColor);
        SetVector(_ambientColor, ToRgb(RenderSettings.AmbientColor));
        // Already in raylib's space, so unlike the light direction and the bend points it is not
        // mirrored.
        SetVector(_viewPosition, view.RaylibCamera.Position);
        SetVector(_fogColor, ToRgb(RenderSettings.FogColor));
        // Start travels in x and end in y of a single vec2.
        SetShaderValue(Shader, _fogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, _fogEnabled, RenderSettings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);

        // Mirroring z keeps distances, so the bend reads the same in raylib's space.
        SetVector(_bendEye, RaylibSpace.Mirror(view.Bend.Eye));
        SetVector(_bendAhead, RaylibSpace.Mirror(view.Bend.Ahead));
        SetShaderValue(Shader, _bendStrength, view.Bend.Strength, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// MeshPainter clears its material's reference to this shader before unloading the material, so
    /// the program is released only here.
    /// </summary>
    public void Dispose() => UnloadShader(Shader);

    private void SetVector(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Alpha is dropped.
    /// </summary>
    private static Vector3 ToRgb(Color color) => new(color.r, color.g, color.b);

    private static string ReadSource(string name)
    {
        // The resource name must match exactly, for example "Shaders/lit.vert.glsl"; a missing
        // resource comes back as null, not as an exception.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders/{name}")
            ?? throw new InvalidOperationException($"The shader source '{name}' is not embedded in the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
