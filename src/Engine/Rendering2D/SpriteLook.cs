using System.Numerics;
using Engine.Rendering2D.Atlas;

namespace Engine.Rendering2D;

/// <summary>
/// How a sprite is drawn, shared by widget sprites and canvas images: which sprite of which
/// atlas, stretched, sliced or filled, and how full. A value, so that cloned objects get their own.
/// </summary>
public struct SpriteLook()
{
    private string _name = SpriteAtlas.WhiteSpriteName;
    private float _fillAmount = 1f;
    private SpriteAtlas? _atlas;
    private AtlasSprite? _resolved;

    /// <summary>The atlas the sprite comes from; the standard atlas unless set.</summary>
    public SpriteAtlas Atlas
    {
        readonly get => _atlas ?? SpriteAtlas.Standard;
        set
        {
            _atlas = value;
            _resolved = null;
        }
    }

    /// <summary>The sprite's name in <see cref="Atlas"/>; null is taken as empty, which draws nothing.</summary>
    public string Name
    {
        readonly get => _name;
        set
        {
            if (!string.Equals(_name, value, StringComparison.Ordinal))
            {
                _name = value ?? string.Empty;
                _resolved = null;
            }
        }
    }

    /// <summary>Whether the sprite is stretched over the rectangle, nine-sliced, or filled up to <see cref="FillAmount"/>.</summary>
    public SpriteDrawMode Type { get; set; } = SpriteDrawMode.Simple;

    /// <summary>For <see cref="SpriteDrawMode.Filled"/>: whether the fill grows across (from the left) or up (from the bottom).</summary>
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>For <see cref="SpriteDrawMode.Filled"/>: fill from the right (or top) instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        readonly get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The atlas entry, looked up once per name; a missing name is reported once.</summary>
    public AtlasSprite? Resolve(object sender)
    {
        if (_resolved is null && _name.Length > 0)
        {
            if (Atlas.TryGet(_name, out var sprite))
            {
                _resolved = sprite;
            }
            else
            {
                MissingSprites.Report(_name, sender);
            }
        }

        return _resolved;
    }

    /// <summary>Adds the sprite's quads over the local rectangle <paramref name="rect"/> (left, bottom, right, top).</summary>
    public void Emit(DrawList2D list, Placement2D placement, Vector4 rect, Color color, int clipIndex, object sender)
    {
        if (Resolve(sender) is { } sprite)
        {
            SpriteQuads.Emit(list, Atlas, sprite, placement, rect, Type, FillDirection, InvertFill, FillAmount, color, clipIndex);
        }
    }
}
