using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;

namespace Engine.Widgets;

/// <summary>A widget that shows a named sprite of an atlas, tinted by its colour: stretched, nine-sliced or partly filled.</summary>
public class UISprite : UIWidget
{
    private string _spriteName = SpriteAtlas.WhiteSpriteName;
    private float _fillAmount = 1f;
    [NotCloned] private AtlasSprite? _resolved;

    /// <summary>The atlas the sprite comes from; the standard atlas unless set.</summary>
    public SpriteAtlas? Atlas { get; set; }

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            if (!string.Equals(_spriteName, value, StringComparison.Ordinal))
            {
                _spriteName = value ?? string.Empty;
                _resolved = null;
            }
        }
    }

    public SpriteDrawMode Type { get; set; } = SpriteDrawMode.Simple;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>For <see cref="SpriteDrawMode.Filled"/>: fill from the right (or top) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the widget to the sprite's own pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Resolve() is { } sprite)
        {
            Width = sprite.Width;
            Height = sprite.Height;
        }
    }

    internal override void Emit(in UIDrawContext context)
    {
        if (Resolve() is not { } sprite)
        {
            return;
        }

        var color = Color with { a = context.Alpha };
        var rect = LocalRect;
        SpriteQuads.Emit(context.List, AtlasOrStandard, sprite, context.Placement, rect, Type, FillDirection, InvertFill, FillAmount, color, context.ClipIndex);
    }

    private SpriteAtlas AtlasOrStandard => Atlas ?? SpriteAtlas.Standard;

    private AtlasSprite? Resolve()
    {
        if (_resolved is null && _spriteName.Length > 0)
        {
            if (AtlasOrStandard.TryGet(_spriteName, out var sprite))
            {
                _resolved = sprite;
            }
            else
            {
                MissingSprites.Report(_spriteName, this);
            }
        }

        return _resolved;
    }
}
