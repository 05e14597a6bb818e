using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the <see cref="ScreenNotice"/> over every scene, wrapped to the window's width, a little
/// above the middle: the scenes keep their titles at the top and their prompts at the bottom.
/// </summary>
internal sealed class NoticePainter : IScreenPainter
{
    private const int FontSize = 18;
    private const int Padding = 8;
    private const int LineGap = 4;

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

        var width = GetScreenWidth();
        if (!ReferenceEquals(text, _shown) || width != _wrappedFor)
        {
            (_shown, _wrappedFor) = (text, width);
            (_wrapped, _lines) = Wrap(text, width - (4 * Padding));
        }

        var height = (_lines * (FontSize + LineGap)) + (2 * Padding);
        var top = (GetScreenHeight() * 2 / 5) - (height / 2);
        DrawRectangle(Padding, top, width - (2 * Padding), height, new Raylib_cs.Color(20, 24, 32, 220));
        DrawText(_wrapped, 2 * Padding, top + Padding, FontSize, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
    }

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/> pixels, after a blank or a slash.</summary>
    private static (string Text, int Lines) Wrap(string text, int width)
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
            if (line.Length > 0 && MeasureText(line.ToString() + piece.TrimEnd(), FontSize) > width)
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
