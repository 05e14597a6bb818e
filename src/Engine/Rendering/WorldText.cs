using System.Numerics;
using Engine.Rendering2D;

namespace Engine;

/// <summary>
/// Text that hangs at its object's position in the 3D world, facing the screen, sized in world
/// units so that it shrinks with distance from the main camera. It is drawn over the scene and
/// under the canvas and the widgets.
/// </summary>
public sealed class WorldText : Behaviour
{
    private static readonly List<WorldText> _visible = [];
    private string _text = string.Empty;

    static WorldText()
    {
        ProcessState.Register(Reset);
        EngineLoop.SetStage(EngineStage.WorldText, Rebuild);
    }

    /// <summary>The world texts as the main camera sees them this frame, in screen pixels.</summary>
    public static DrawList2D DrawList { get; } = new();

    /// <summary>The text drawn, centred on the object's position; null is taken as empty, which draws nothing.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The text's colour; its alpha fades the effect too.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>An outline or shadow drawn behind the text in <see cref="EffectColor"/>.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>The colour of <see cref="Effect"/>.</summary>
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Projects every enabled text through the main camera now, without waiting for the frame's end.</summary>
    public static void Rebuild()
    {
        DrawList.Clear();
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var pixelsPerUnitAtUnitDistance = Screen.Height / (2f * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) * 0.5f));
        foreach (var text in _visible)
        {
            text.Emit(camera, pixelsPerUnitAtUnitDistance);
        }
    }

    /// <summary>Starts drawing the text from the next <see cref="Rebuild"/>.</summary>
    protected override void OnEnable() => _visible.Add(this);

    /// <summary>Stops drawing the text from the next <see cref="Rebuild"/>.</summary>
    protected override void OnDisable() => _visible.Remove(this);

    private void Emit(Camera camera, float pixelsPerUnitAtUnitDistance)
    {
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (_text.Length == 0 || screen.Z < camera.NearClip)
        {
            return;
        }

        var scale = pixelsPerUnitAtUnitDistance / screen.Z;
        var size = TextLayout.Measure(_text, FontSize);
        var placement = new Placement2D(new Vector2(screen.X, screen.Y), new Vector2(scale, 0f), new Vector2(0f, scale));
        var style = new TextStyle(FontSize, TextAlignment.Center, Color, Effect, EffectColor with { a = EffectColor.a * Color.a }, new Vector2(FontSize * 0.05f));
        TextLayout.Emit(DrawList, _text.AsMemory(), style, placement, -size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y, float.PositiveInfinity, clampLines: false, clipIndex: -1);
    }

    private static void Reset()
    {
        _visible.Clear();
        DrawList.Clear();
    }
}
