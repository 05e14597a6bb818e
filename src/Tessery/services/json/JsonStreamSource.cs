using System.Text;

namespace Tessery.Json;

/// <summary>Bytes read through a <see cref="BinaryReader"/>, for streams whose buffer is not at hand.</summary>
internal readonly struct JsonStreamSource(BinaryReader aReader) : IJsonByteSource
{
    private const int ChunkBytes = 4096;
    private readonly BinaryReader _reader = aReader;

    public byte ReadByte() => _reader.ReadByte();

    public int ReadInt32() => _reader.ReadInt32();

    public float ReadSingle() => _reader.ReadSingle();

    public double ReadDouble() => _reader.ReadDouble();

    public ReadOnlySpan<byte> ReadSpan(int aLength, Span<byte> aScratch)
    {
        var bytes = aScratch[..aLength];
        ReadBytes(bytes);
        return bytes;
    }

    /// <summary>Reads in bounded chunks, so a corrupt length runs into the end of the data instead of a huge allocation.</summary>
    public string ReadText(int aLength)
    {
        if (aLength <= ChunkBytes)
        {
            Span<byte> bytes = stackalloc byte[aLength];
            ReadBytes(bytes);
            return Encoding.UTF8.GetString(bytes);
        }

        using var buffer = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        for (var left = aLength; left > 0; left -= chunk.Length)
        {
            chunk = chunk[..Math.Min(chunk.Length, left)];
            ReadBytes(chunk);
            buffer.Write(chunk);
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void ReadBytes(Span<byte> aDestination) => _reader.BaseStream.ReadExactly(aDestination);
}
