/*
 * Scans a message once from left to right, then settles which tags count. Parse collects text runs
 * and every well-formed tag that ReadTag recognises, and DemoteUnpairedTags then turns tags
 * without a proper partner back into text. The tokens hold positions, not strings, and cover the
 * whole message in order without gaps or overlaps. An empty message gives an empty list.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// Splits a log message into text and rich-text tags: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;color=…&gt;</c> and <c>&lt;size=N&gt;</c> with their closing tags. Only properly nested
/// pairs count as tags; an unknown, malformed or unbalanced tag stays part of the text.
/// </summary>
internal static class MarkupParser
{
    public static List<MarkupToken> Parse(string text)
    {
        var tokens = new List<MarkupToken>();
        var textStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            // A rejected < advances the scan by one character only, so a real tag later in the
            // same stretch is still found: in "a < b <b>" the second < opens the tag.
            if (text[i] == '<' && ReadTag(text, i) is { } tag)
            {
                AddText(tokens, textStart, i);
                tokens.Add(tag);
                i = textStart = i + tag.Length;
            }
            else
            {
                i++;
            }
        }

        AddText(tokens, textStart, text.Length);
        DemoteUnpairedTags(tokens);
        return tokens;
    }

    private static void AddText(List<MarkupToken> tokens, int start, int end)
    {
        if (end > start)
        {
            tokens.Add(MarkupToken.Text(start, end - start));
        }
    }

    private static MarkupToken? ReadTag(string text, int start)
    {
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
        {
            return null;
        }

        var content = text.AsSpan(start + 1, end - start - 1);
        var length = end - start + 1;
        if (content.StartsWith('/'))
        {
            // The rest must be exactly a style name, so a closing tag with a value is rejected.
            return StyleNamed(content[1..]) is { } closed ? new MarkupToken(MarkupTokenKind.Close, closed, start, length) : null;
        }

        var separator = content.IndexOf('=');
        if (StyleNamed(separator < 0 ? content : content[..separator]) is not { } style)
        {
            return null;
        }

        var value = separator < 0 ? ReadOnlySpan<char>.Empty : content[(separator + 1)..];
        var color = default(Color32);
        // Colour and size need a valid value, while bold and italic must have no equals sign at
        // all. The size is only checked here; the token does not carry the number.
        var valid = style switch
        {
            MarkupStyle.Color => MarkupColors.TryParse(value, out color),
            MarkupStyle.Size => float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) && size > 0f,
            _ => separator < 0,
        };
        return valid ? new MarkupToken(MarkupTokenKind.Open, style, start, length, color) : null;
    }

    private static MarkupStyle? StyleNamed(ReadOnlySpan<char> name) => name switch
    {
        "b" => MarkupStyle.Bold,
        "i" => MarkupStyle.Italic,
        "color" => MarkupStyle.Color,
        "size" => MarkupStyle.Size,
        _ => null,
    };

    // A closing tag pairs with the nearest open tag of its style; open tags it skips over, and
    // closing tags with no partner, turn back into text.
    private static void DemoteUnpairedTags(List<MarkupToken> tokens)
    {
        // Indices of the openings still unclosed, innermost last. They stay valid because demotion
        // replaces tokens in place, which can leave neighbouring text tokens unmerged.
        var open = new List<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (token.Kind == MarkupTokenKind.Open)
            {
                open.Add(i);
            }
            else if (token.Kind == MarkupTokenKind.Close)
            {
                var partner = open.FindLastIndex(index => tokens[index].Style == token.Style);
                if (partner < 0)
                {
                    tokens[i] = token.AsText();
                    continue;
                }

                // In <b><i></b></i> the </b> pairs with <b> and demotes <i>, so the later </i>
                // finds no partner and becomes text as well.
                DemoteAll(tokens, open.GetRange(partner + 1, open.Count - partner - 1));
                open.RemoveRange(partner, open.Count - partner);
            }
        }

        // Openings left at the end of the message were never closed.
        DemoteAll(tokens, open);
    }

    private static void DemoteAll(List<MarkupToken> tokens, List<int> indices)
    {
        foreach (var index in indices)
        {
            tokens[index] = tokens[index].AsText();
        }
    }
}
