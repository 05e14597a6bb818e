/*
 * Serves the binary reader from a range of a byte array: each read claims its bytes through Take,
 * which checks the end and advances the position, then decodes at the returned start.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tessery.Json;

/// <summary>Bytes read straight from an array, as when a document is loaded from memory.</summary>
internal struct JsonArraySource(byte[] aBuffer, int aStart, int aEnd) : IJsonByteSource
{
    private readonly byte[] _buffer = aBuffer;
    /// <summary>
    /// An exclusive index into the array, not a length.
    /// </summary>
    private readonly int _end = aEnd;
    /// <summary>
    /// Advances inside the struct, so a copy moves on independently.
    /// </summary>
    private int _position = aStart;

    public readonly int Position => _position;

    public byte ReadByte() => _buffer[Take(1)];

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(_buffer.AsSpan(Take(4), 4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(_buffer.AsSpan(Take(4), 4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(_buffer.AsSpan(Take(8), 8));

    public ReadOnlySpan<byte> ReadSpan(int aLength, Span<byte> aScratch) => _buffer.AsSpan(Take(aLength), aLength);

    public string ReadText(int aLength) => Encoding.UTF8.GetString(_buffer, Take(aLength), aLength);

    /// <summary>Moves past <paramref name="aCount"/> bytes and returns where they start.</summary>
    private int Take(int aCount)
    {
        var start = _position;
        // Subtracting avoids overflow: at start 10, adding a count of int.MaxValue would wrap
        // negative and pass. A refused read leaves the position unchanged.
        if (aCount > _end - start)
        {
            throw new EndOfStreamException();
        }

        _position = start + aCount;
        return start;
    }
}
