/*
 * Finds the glyph index of a character by reading the font's big-endian bytes in place. Read picks
 * the first Unicode subtable of format 4, and GlyphOf searches its segments at each call. The
 * struct holds a span over the caller's bytes and no copy, so it cannot outlive them.
 */
using System.Buffers.Binary;

namespace Engine.Rendering2D;

/// <summary>
/// The Unicode character-to-glyph map of a TrueType font: its segment-mapping subtable (format 4),
/// which covers every character a label can hold. Characters it does not map give glyph 0, the font's "missing" glyph.
/// </summary>
internal readonly ref struct CharacterMap
{
    private const int PlatformUnicode = 0;
    private const int PlatformWindows = 3;
    private const int WindowsUnicodeBmp = 1;

    private readonly ReadOnlySpan<byte> _subtable;

    private CharacterMap(ReadOnlySpan<byte> subtable) => _subtable = subtable;

    public static CharacterMap Read(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Offsets count from the start of the table, so cmap must begin there.
            var subtable = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(record[4..])..];
            var isUnicode = platform == PlatformUnicode || (platform == PlatformWindows && encoding == WindowsUnicodeBmp);
            if (isUnicode && BinaryPrimitives.ReadUInt16BigEndian(subtable) == 4)
            {
                return new CharacterMap(subtable);
            }
        }

        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    public int GlyphOf(int character)
    {
        // The field holds twice the segment count, and parallel arrays of two-byte entries follow
        // from byte 14.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(_subtable[6..]) / 2;
        var ends = _subtable[14..];
        // The extra 2 skips a padding word between the ends and the starts.
        var starts = ends[((segments * 2) + 2)..];
        var deltas = starts[(segments * 2)..];
        var rangeOffsets = deltas[(segments * 2)..];
        for (var i = 0; i < segments; i++)
        {
            // Segments are sorted by end, so the first one whose end reaches the character
            // decides; if it starts later, the character lies in a gap.
            if (character > BinaryPrimitives.ReadUInt16BigEndian(ends[(i * 2)..]))
            {
                continue;
            }

            var start = BinaryPrimitives.ReadUInt16BigEndian(starts[(i * 2)..]);
            if (character < start)
            {
                return 0;
            }

            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(i * 2)..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(i * 2)..]);
            if (rangeOffset == 0)
            {
                // The mask wraps the sum to 16 bits: character 65 with delta -29 gives glyph 36.
                return (character + delta) & 0xFFFF;
            }

            // The offset counts from this very entry of the range offsets to the glyph index.
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[((i * 2) + rangeOffset + ((character - start) * 2))..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }
}
