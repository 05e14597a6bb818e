using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Widgets;

/// <summary>A widget that shows text in the committed font: size, colour, alignment, overflow and an optional outline or shadow.</summary>
public class UILabel : UIWidget
{
    private TextChars _text = new();

    /// <summary>The text shown; null is taken as empty, which draws nothing.</summary>
    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Shown => _text.Memory.Span;

    /// <summary>Shows <paramref name="text"/>, copied into the label's own buffer: no string is made unless <see cref="Text"/> is read.</summary>
    public void SetText(ReadOnlySpan<char> text) => _text.Set(text);

    /// <summary>Shows <paramref name="value"/> in invariant digits, between <paramref name="prefix"/> and <paramref name="suffix"/>, making no string.</summary>
    public void SetNumber(long value, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default) => _text.SetFormatted(prefix, value, suffix);

    /// <summary>Shows <paramref name="value"/> as its invariant text (as <see cref="float.ToString()"/> would write it), after <paramref name="prefix"/>, making no string.</summary>
    public void SetNumber(float value, ReadOnlySpan<char> prefix = default) => _text.SetFormatted(prefix, value, default);

    /// <summary>Font size in virtual pixels.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>How each line sits across the label's width.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>What the label does with text that does not fit it.</summary>
    public UILabelOverflow Overflow { get; set; } = UILabelOverflow.ShrinkContent;

    /// <summary>An outline or shadow drawn behind the text in <see cref="EffectColor"/>, <see cref="EffectDistance"/> away.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>The colour of <see cref="Effect"/>; the label's alpha fades it too.</summary>
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>How far the shadow or outline reaches, in virtual pixels.</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, 2f);

    /// <summary>The size the text takes at <see cref="FontSize"/>, wrapped as the overflow mode wraps it.</summary>
    public Vector2 PrintedSize => TextLayout.Measure(Shown, FontSize, WrapWidth);

    internal override void Emit(in UIDrawContext context)
    {
        var shown = _text.Memory;
        if (shown.Length == 0)
        {
            return;
        }

        var fontSize = (float)FontSize;
        switch (Overflow)
        {
            case UILabelOverflow.ResizeFreely:
                var free = PrintedSize;
                Width = free.X;
                Height = free.Y;
                break;
            case UILabelOverflow.ResizeHeight:
                Height = PrintedSize.Y;
                break;
            case UILabelOverflow.ShrinkContent:
                var needed = PrintedSize;
                var fit = Math.Min(1f, Math.Min(Width / Math.Max(needed.X, 1e-3f), Height / Math.Max(needed.Y, 1e-3f)));
                fontSize *= fit;
                break;
        }

        var rect = LocalRect;
        var style = new TextStyle(fontSize, Alignment, Color with { a = context.Alpha }, Effect, EffectColor with { a = EffectColor.a * context.Alpha }, EffectDistance);
        TextLayout.Emit(context.List, shown, style, context.Placement, rect.X, rect.Y, Width, Height, WrapWidth, Overflow == UILabelOverflow.ClampContent, context.ClipIndex);
    }

    private float WrapWidth => Overflow is UILabelOverflow.ClampContent or UILabelOverflow.ResizeHeight ? Width : float.PositiveInfinity;
}
