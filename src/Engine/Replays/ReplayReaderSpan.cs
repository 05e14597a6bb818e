/*
 * Decodes a block of little-endian values from front to back. Each read goes through Take, which
 * checks the bounds and advances the position, so calls must follow the order of writing. Byte
 * arrays and texts start with a variable-length count.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>Reads what <see cref="ReplayBuffer"/> writes; reading past the end throws <see cref="InvalidDataException"/>.</summary>
internal ref struct ReplayReaderSpan(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    /// <summary>
    /// Copying this struct copies the position too, so a helper that should advance the caller's
    /// reader must take it by ref.
    /// </summary>
    private int _position;

    public readonly bool AtEnd => _position >= _bytes.Length;

    public byte ReadByte() => Take(1)[0];

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public uint ReadVarUInt()
    {
        uint value = 0;
        // Seven bits per byte, lowest first, five bytes at most; a byte below 0x80 ends the
        // number: 0xAC 0x02 gives 44 + (2 << 7) = 300.
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = ReadByte();
            value |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException("a number runs on too long");
    }

    public byte[] ReadBytes() => Take(ReadLength()).ToArray();

    public string ReadText()
    {
        try
        {
            // Strict decoding throws on malformed bytes instead of substituting replacement
            // characters.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(ReadLength()));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("a text is not valid UTF-8");
        }
    }

    private int ReadLength()
    {
        var length = ReadVarUInt();
        return length <= int.MaxValue ? (int)length : throw new InvalidDataException("a length is out of range");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || _position + count > _bytes.Length)
        {
            throw new InvalidDataException("a record runs past the end of its block");
        }

        var span = _bytes.Slice(_position, count);
        _position += count;
        return span;
    }
}
