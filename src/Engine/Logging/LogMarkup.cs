using System.Text;

namespace Engine;

/// <summary>
/// Renders a message's rich-text markup (see <see cref="MarkupParser"/>) for a text sink: stripped
/// to plain text, or as ANSI escapes for a terminal (24-bit colours, bold, italic; sizes dropped).
/// Control characters other than tab and line feed become U+FFFD in both, so a logged text
/// cannot move the cursor or inject escapes of its own.
/// </summary>
internal static class LogMarkup
{
    private const string Reset = "\e[0m";
    private const char Replacement = '\uFFFD';

    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var token in MarkupParser.Parse(text))
        {
            if (token.Kind == MarkupTokenKind.Text)
            {
                AppendPrintable(plain, text.AsSpan(token.Start, token.Length));
            }
        }

        return plain.ToString();
    }

    /// <summary>The text with ANSI escapes, drawn in <paramref name="lineColor"/> where no colour tag applies.</summary>
    public static string ToAnsi(string text, Color32? lineColor = null)
    {
        var styled = new StringBuilder(text.Length + 32);
        var active = new List<MarkupToken>();
        AppendColor(styled, lineColor);
        foreach (var token in MarkupParser.Parse(text))
        {
            switch (token.Kind)
            {
                case MarkupTokenKind.Text:
                    AppendPrintable(styled, text.AsSpan(token.Start, token.Length));
                    break;
                case MarkupTokenKind.Open:
                    active.Add(token);
                    AppendStyle(styled, token);
                    break;
                case MarkupTokenKind.Close:
                    active.RemoveAt(active.Count - 1);
                    RestoreStyles(styled, token.Style, lineColor, active);
                    break;
            }
        }

        if (lineColor is not null)
        {
            styled.Append(Reset);
        }

        return styled.ToString();
    }

    // Terminals cannot pop one attribute, so closing a tag resets and reapplies what is still open.
    private static void RestoreStyles(StringBuilder styled, MarkupStyle closed, Color32? lineColor, List<MarkupToken> active)
    {
        if (closed == MarkupStyle.Size)
        {
            return;
        }

        styled.Append(Reset);
        AppendColor(styled, lineColor);
        foreach (var token in active)
        {
            AppendStyle(styled, token);
        }
    }

    private static void AppendStyle(StringBuilder styled, MarkupToken token)
    {
        switch (token.Style)
        {
            case MarkupStyle.Bold:
                styled.Append("\e[1m");
                break;
            case MarkupStyle.Italic:
                styled.Append("\e[3m");
                break;
            case MarkupStyle.Color:
                AppendColor(styled, token.Color);
                break;
            case MarkupStyle.Size:
                break;
        }
    }

    private static void AppendColor(StringBuilder styled, Color32? color)
    {
        if (color is { } rgb)
        {
            styled.Append($"\e[38;2;{rgb.r};{rgb.g};{rgb.b}m");
        }
    }

    private static void AppendPrintable(StringBuilder output, ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            output.Append(char.IsControl(c) && c is not '\n' and not '\t' ? Replacement : c);
        }
    }
}
