using System.Numerics;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;

namespace Engine.Canvas;

/// <summary>A sprite of an atlas over the rectangle: stretched, nine-sliced or filled.</summary>
public sealed class CanvasImage : CanvasGraphic
{
    private SpriteLook _look = new();

    /// <summary>The atlas the sprite comes from; the standard atlas unless set.</summary>
    public SpriteAtlas Atlas { get => _look.Atlas; set => _look.Atlas = value; }

    /// <summary>The name of the sprite in <see cref="Atlas"/>; a missing name is reported once and draws nothing.</summary>
    public string SpriteName { get => _look.Name; set => _look.Name = value; }

    /// <inheritdoc cref="SpriteLook.Type"/>
    public SpriteDrawMode Type { get => _look.Type; set => _look.Type = value; }

    /// <inheritdoc cref="SpriteLook.FillDirection"/>
    public FillDirection FillDirection { get => _look.FillDirection; set => _look.FillDirection = value; }

    /// <inheritdoc cref="SpriteLook.InvertFill"/>
    public bool InvertFill { get => _look.InvertFill; set => _look.InvertFill = value; }

    /// <inheritdoc cref="SpriteLook.FillAmount"/>
    public float FillAmount { get => _look.FillAmount; set => _look.FillAmount = value; }

    // Canvas units map to pixels by the scale, so sliced borders keep their size in canvas units.
    internal override void Emit(DrawList2D list, ScreenRect rect, Vector2 scale) =>
        _look.Emit(
            list,
            Placement(rect, scale),
            new Vector4(0f, 0f, rect.Width / scale.X, rect.Height / scale.Y),
            Color,
            clipIndex: -1,
            this);
}
