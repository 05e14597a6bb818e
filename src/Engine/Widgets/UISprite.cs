using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;

namespace Engine.Widgets;

/// <summary>A widget that shows a named sprite of an atlas, tinted by its colour: stretched, nine-sliced or partly filled.</summary>
public class UISprite : UIWidget
{
    private SpriteLook _look = new();

    /// <summary>The atlas the sprite comes from; the standard atlas unless set.</summary>
    public SpriteAtlas Atlas { get => _look.Atlas; set => _look.Atlas = value; }

    /// <summary>The name of the sprite in <see cref="Atlas"/>; a name the atlas lacks is reported once and draws nothing.</summary>
    public string SpriteName { get => _look.Name; set => _look.Name = value; }

    /// <inheritdoc cref="SpriteLook.Type"/>
    public SpriteDrawMode Type { get => _look.Type; set => _look.Type = value; }

    /// <inheritdoc cref="SpriteLook.FillDirection"/>
    public FillDirection FillDirection { get => _look.FillDirection; set => _look.FillDirection = value; }

    /// <inheritdoc cref="SpriteLook.InvertFill"/>
    public bool InvertFill { get => _look.InvertFill; set => _look.InvertFill = value; }

    /// <inheritdoc cref="SpriteLook.FillAmount"/>
    public float FillAmount { get => _look.FillAmount; set => _look.FillAmount = value; }

    /// <summary>Sizes the widget to the sprite's own pixels.</summary>
    public void MakePixelPerfect()
    {
        if (_look.Resolve(this) is { } sprite)
        {
            Width = sprite.Width;
            Height = sprite.Height;
        }
    }

    internal override void Emit(in UIDrawContext context) =>
        _look.Emit(context.List, context.Placement, LocalRect, Color with { a = context.Alpha }, context.ClipIndex, this);
}
