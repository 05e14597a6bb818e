using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// The vertical measures of a TrueType font from its "hhea" table, as fractions of the pixel
/// height the rasteriser scales glyphs to (ascent minus descent).
/// </summary>
internal readonly record struct FontFileMetrics(float AscentRatio, float LineHeightRatio)
{
    public static FontFileMetrics Read(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + (i * 16));
            if (record[..4].SequenceEqual("hhea"u8))
            {
                var hhea = font.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
                float ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
                float descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
                float lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
                var height = ascent - descent;
                return new FontFileMetrics(ascent / height, (height + lineGap) / height);
            }
        }

        throw new InvalidDataException("The font has no horizontal header table.");
    }
}
