using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Canvas;

/// <summary>Text in the committed font, wrapped to the rectangle's width and centred on its height.</summary>
public sealed class CanvasText : CanvasGraphic
{
    private TextChars _text = new();

    /// <summary>Text that lets pointers through to what lies below it, unlike other graphics.</summary>
    public CanvasText() => RaycastTarget = false;

    /// <summary>The text drawn; null is taken as empty.</summary>
    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    /// <summary>Shows <paramref name="prefix"/>, <paramref name="value"/> in invariant digits and <paramref name="suffix"/>, making no string.</summary>
    public void SetNumber(long value, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default) => _text.SetFormatted(prefix, value, suffix);

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>How each line sits across the rectangle's width.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>An outline or shadow drawn behind the text in <see cref="EffectColor"/>.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>The colour of <see cref="Effect"/>; the text's alpha fades it too.</summary>
    public Color EffectColor { get; set; } = Color.Black;

    internal override void Emit(DrawList2D list, ScreenRect rect, Vector2 scale)
    {
        var placement = Placement(rect, scale);
        var width = rect.Width / scale.X;
        var style = new TextStyle(FontSize, Alignment, Color, Effect, EffectColor with { a = EffectColor.a * Color.a }, new Vector2(2f));
        TextLayout.Emit(list, _text.Memory, style, placement, 0f, 0f, width, rect.Height / scale.Y, width, clampLines: false, clipIndex: -1);
    }
}
