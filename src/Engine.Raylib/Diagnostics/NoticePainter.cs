using System.Numerics;
using System.Text;
using Engine.Rendering2D;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the <see cref="ScreenNotice"/> over every scene on a dark plate just above the bottom
/// edge, where the game's own notices rest clear of every screen's buttons, in the game's font
/// and wrapped to the game's width.
/// </summary>
internal sealed class NoticePainter(BakedFont font) : IScreenPainter
{
    private static readonly Raylib_cs.Color _plate = new(32, 40, 68, 235);
    private static readonly Raylib_cs.Color _text = new(245, 247, 255, 255);

    private string? _shown;
    private string _wrapped = "";
    private int _wrappedFor;
    private int _lines;

    public void Draw()
    {
        var text = ScreenNotice.Text;
        if (text is null)
        {
            return;
        }

        // The game's part of the window, which is the off-screen target's while the window is letterboxed.
        var (width, height) = (Screen.Width, Screen.Height);
        var fontSize = MathF.Max(14f, height / 44f);
        var margin = MathF.Round(width / 20f);
        var padding = MathF.Round(fontSize * 0.6f);
        if (!ReferenceEquals(text, _shown) || width != _wrappedFor)
        {
            (_shown, _wrappedFor) = (text, width);
            (_wrapped, _lines) = Wrap(text, width - (2 * (margin + padding)), fontSize);
        }

        var lineHeight = FontMetrics.Current.LineHeight(fontSize);
        var plateHeight = (_lines * lineHeight) + (2 * padding);
        var top = height - (height * 0.015f) - plateHeight;
        DrawRectangleRounded(new Rectangle(margin, top, width - (2 * margin), plateHeight), 0.3f, 8, _plate);
        DrawLines(font.Font, new Vector2(margin + padding, top + padding), fontSize, lineHeight);
        Rlgl.DrawRenderBatchActive();
    }

    // The font is the host's, shared with the overlay, and freed with it.
    public void Dispose()
    {
    }

    /// <summary>The wrapped text glyph by glyph with the engine's own advances; allocates nothing.</summary>
    private void DrawLines(Font font, Vector2 start, float fontSize, float lineHeight)
    {
        var metrics = FontMetrics.Current;
        var pen = start;
        foreach (var character in _wrapped)
        {
            if (character == '\n')
            {
                pen = new Vector2(start.X, pen.Y + lineHeight);
                continue;
            }

            if (character != ' ')
            {
                DrawTextCodepoint(font, character, pen, fontSize, _text);
            }

            pen.X += metrics.Advance(character, fontSize);
        }
    }

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/> pixels, after a blank or a slash.</summary>
    private static (string Text, int Lines) Wrap(string text, float width, float fontSize)
    {
        var result = new StringBuilder();
        var line = new StringBuilder();
        var lines = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not (' ' or '/'))
            {
                continue;
            }

            var piece = text[start..Math.Min(text.Length, i + 1)];
            if (line.Length > 0 && TextLayout.Measure(line.ToString() + piece.TrimEnd(), fontSize).X > width)
            {
                result.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear();
                lines++;
            }

            line.Append(piece);
            start = i + 1;
        }

        return (result.Append(line.ToString().TrimEnd()).ToString(), lines);
    }
}
