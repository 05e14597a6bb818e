using System.Buffers.Binary;

namespace Engine.Rendering2D;

/// <summary>
/// The measures of a TrueType font read straight from its file (horizontal header, horizontal
/// metrics and character map), scaled as the rasteriser scales glyphs: a font size of s pixels
/// makes the ascent-to-descent height s. Characters outside the given set measure as '?', as
/// they are drawn.
/// </summary>
public sealed class TrueTypeMetrics : IFontMetrics
{
    private const char Fallback = '?';

    private readonly float[] _advances;
    private readonly float _ascent;
    private readonly float _lineHeight;

    private TrueTypeMetrics(float[] advances, float ascent, float lineHeight)
    {
        _advances = advances;
        _ascent = ascent;
        _lineHeight = lineHeight;
    }

    /// <summary>Reads the font in <paramref name="font"/> for the characters in <paramref name="characters"/> (which must include '?').</summary>
    /// <exception cref="InvalidDataException">The file lacks a table the measures come from, or is cut short.</exception>
    public static TrueTypeMetrics Read(ReadOnlySpan<byte> font, IReadOnlyCollection<int> characters)
    {
        try
        {
            var hhea = Table(font, "hhea"u8);
            float ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
            float descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
            float lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
            var horizontalMetrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
            var height = ascent - descent;
            var hmtx = Table(font, "hmtx"u8);
            var glyphs = CharacterMap.Read(Table(font, "cmap"u8));

            var advances = new float[characters.Max() + 1];
            foreach (var character in characters)
            {
                var glyph = Math.Min(glyphs.GlyphOf(character), horizontalMetrics - 1);
                advances[character] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(glyph * 4)..]) / height;
            }

            if (advances.Length <= Fallback || advances[Fallback] <= 0f)
            {
                throw new InvalidDataException("The character set must include '?', which stands in for the missing ones.");
            }

            return new TrueTypeMetrics(advances, ascent / height, (height + lineGap) / height);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException("The font file is cut short.", exception);
        }
    }

    /// <inheritdoc/>
    public float Advance(char character, float fontSize) =>
        (character < _advances.Length && _advances[character] > 0f ? _advances[character] : _advances[Fallback]) * fontSize;

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => _lineHeight * fontSize;

    /// <inheritdoc/>
    public float Ascent(float fontSize) => _ascent * fontSize;

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (i * 16), 16);
            if (record[..4].SequenceEqual(tag))
            {
                return font[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..];
            }
        }

        throw new InvalidDataException($"The font has no '{System.Text.Encoding.ASCII.GetString(tag)}' table.");
    }
}
