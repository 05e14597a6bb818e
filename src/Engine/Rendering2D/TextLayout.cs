using System.Numerics;

namespace Engine.Rendering2D;

/// <summary>
/// Breaks text into lines (at line feeds, and at spaces when a wrap width is given), measures
/// it and writes one text run per line into a draw list. Works on the characters in place.
/// </summary>
public static class TextLayout
{
    /// <summary>The width of the widest line and the height of all lines, in the units of <paramref name="fontSize"/>.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float wrapWidth = float.PositiveInfinity)
    {
        var metrics = FontMetrics.Current;
        float widest = 0f;
        var lines = 0;
        for (var start = 0; start <= text.Length; lines++)
        {
            start = NextLine(text, start, fontSize, wrapWidth, metrics, out _, out var width);
            widest = Math.Max(widest, width);
        }

        return new Vector2(widest, lines * metrics.LineHeight(fontSize));
    }

    /// <summary>
    /// Draws <paramref name="text"/> in the local rectangle from (<paramref name="left"/>,
    /// <paramref name="bottom"/>) of <paramref name="width"/> × <paramref name="height"/>,
    /// placed on the screen by <paramref name="placement"/>; lines past the rectangle's bottom
    /// are dropped when <paramref name="clampLines"/> is set.
    /// </summary>
    public static void Emit(DrawList2D list, ReadOnlyMemory<char> text, in TextStyle style, Placement2D placement, float left, float bottom, float width, float height, float wrapWidth, bool clampLines, int clipIndex)
    {
        if (text.Length == 0 || style.FontSize <= 0f)
        {
            return;
        }

        if (style.Effect == TextEffect.Shadow)
        {
            // A shadow falls to the right and down by the effect distance.
            var shadow = new Vector2(style.EffectDistance.X, -style.EffectDistance.Y);
            EmitLines(list, text, style, style.EffectColor, shadow, placement, left, bottom, width, height, wrapWidth, clampLines, clipIndex);
        }
        else if (style.Effect == TextEffect.Outline)
        {
            var d = style.EffectDistance;
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle) * d.X, MathF.Sin(angle) * d.Y);
                EmitLines(list, text, style, style.EffectColor, offset, placement, left, bottom, width, height, wrapWidth, clampLines, clipIndex);
            }
        }

        EmitLines(list, text, style, style.Color, Vector2.Zero, placement, left, bottom, width, height, wrapWidth, clampLines, clipIndex);
    }

    private static void EmitLines(DrawList2D list, ReadOnlyMemory<char> text, in TextStyle style, Color color, Vector2 offset, Placement2D placement, float left, float bottom, float width, float height, float wrapWidth, bool clampLines, int clipIndex)
    {
        var metrics = FontMetrics.Current;
        var lineHeight = metrics.LineHeight(style.FontSize);
        var chars = text.Span;
        var block = Measure(chars, style.FontSize, wrapWidth);
        var top = bottom + (height * 0.5f) + (Math.Min(block.Y, clampLines ? height : block.Y) * 0.5f);
        if (clampLines && block.Y > height)
        {
            top = bottom + height;
        }

        var screenSize = style.FontSize * placement.VerticalScale;
        var rotation = placement.Rotation;
        var baseline = top - metrics.Ascent(style.FontSize);
        for (var start = 0; start <= text.Length; baseline -= lineHeight)
        {
            var lineStart = start;
            start = NextLine(chars, start, style.FontSize, wrapWidth, metrics, out var length, out var lineWidth);
            if (clampLines && baseline - (lineHeight - metrics.Ascent(style.FontSize)) < bottom - 0.5f)
            {
                return;
            }

            var x = style.Alignment switch
            {
                TextAlignment.Left => left,
                TextAlignment.Right => left + width - lineWidth,
                _ => left + ((width - lineWidth) * 0.5f),
            };
            list.AddText(text, lineStart, length, placement.Map(new Vector2(x, baseline) + offset), screenSize, rotation, color, clipIndex);
        }
    }

    /// <summary>Finds the line that begins at <paramref name="start"/>; returns where the next one begins (past the end when none).</summary>
    private static int NextLine(ReadOnlySpan<char> text, int start, float fontSize, float wrapWidth, IFontMetrics metrics, out int length, out float width)
    {
        width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                length = i - start;
                return i + 1;
            }

            var advance = metrics.Advance(c, fontSize);
            if (width + advance > wrapWidth && i > start)
            {
                if (lastSpace > start)
                {
                    length = lastSpace - start;
                    width = widthAtSpace;
                    return lastSpace + 1;
                }

                length = i - start;
                return i;
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
        }

        length = text.Length - start;
        return text.Length + 1;
    }
}
