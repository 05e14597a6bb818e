using System.Numerics;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;

namespace Engine.Canvas;

/// <summary>A sprite of an atlas over the rectangle: stretched, nine-sliced or filled.</summary>
public sealed class CanvasImage : CanvasGraphic
{
    private string _spriteName = SpriteAtlas.WhiteSpriteName;
    private float _fillAmount = 1f;
    [NotCloned] private AtlasSprite? _resolved;

    public SpriteAtlas? Atlas { get; set; }

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value ?? string.Empty;
            _resolved = null;
        }
    }

    public SpriteDrawMode Type { get; set; } = SpriteDrawMode.Simple;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    public bool InvertFill { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(DrawList2D list, ScreenRect rect, float scale)
    {
        var atlas = Atlas ?? SpriteAtlas.Standard;
        if (_resolved is null && !atlas.TryGet(_spriteName, out _resolved))
        {
            MissingSprites.Report(_spriteName, this);
            return;
        }

        // Canvas units map to pixels by the scale, so sliced borders keep their size in canvas units.
        var placement = new Placement2D(new Vector2(rect.X, rect.Y), new Vector2(scale, 0f), new Vector2(0f, scale));
        var local = new Vector4(0f, 0f, rect.Width / scale, rect.Height / scale);
        SpriteQuads.Emit(list, atlas, _resolved, placement, local, Type, FillDirection, InvertFill, FillAmount, Color, clipIndex: -1);
    }
}
