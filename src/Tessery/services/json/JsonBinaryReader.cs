using System.Text;

namespace Tessery.Json;

/// <summary>
/// Reads the binary document format. Counts and lengths come from the data, so nothing is
/// allocated ahead from them: a corrupt count runs into the end of the data and fails there.
/// </summary>
internal sealed class JsonBinaryReader
{
    /// <summary>Deeper nesting than any real document; it keeps a corrupt one from exhausting the stack.</summary>
    internal const int MaxDepth = 512;

    private const string Prefix = "TesJSON Deserialize: ";

    /// <summary>Names up to this many bytes are decoded on the stack and shared through the name cache.</summary>
    private const int ShortNameBytes = 128;

    private readonly BinaryReader _reader;
    private readonly JsonNameCache _names = new();

    private JsonBinaryReader(BinaryReader aReader) => _reader = aReader;

    public static TesJSONItem Read(BinaryReader aReader)
    {
        ArgumentNullException.ThrowIfNull(aReader);
        try
        {
            return new JsonBinaryReader(aReader).ReadItem(0);
        }
        catch (EndOfStreamException exception)
        {
            throw new InvalidDataException(Prefix + "Unexpected end of data.", exception);
        }
        catch (FormatException exception)
        {
            throw new InvalidDataException(Prefix + "Malformed string length.", exception);
        }
    }

    private TesJSONItem ReadItem(int aDepth)
    {
        var tag = _reader.ReadByte();
        switch ((TesJSONBinaryTag)tag)
        {
            case TesJSONBinaryTag.Array:
                return ReadArray(aDepth + 1);
            case TesJSONBinaryTag.Object:
                return ReadObject(aDepth + 1);
            case TesJSONBinaryTag.Value:
                return new TesJSONData(ReadString());
            case TesJSONBinaryTag.IntValue:
                return new JsonNumberData(TesJSONBinaryTag.IntValue, _reader.ReadInt32());
            case TesJSONBinaryTag.DoubleValue:
                return new JsonNumberData(TesJSONBinaryTag.DoubleValue, _reader.ReadDouble());
            case TesJSONBinaryTag.BoolValue:
                return new TesJSONData(_reader.ReadByte() != 0);
            case TesJSONBinaryTag.FloatValue:
                return new JsonNumberData(TesJSONBinaryTag.FloatValue, _reader.ReadSingle());
            default:
                throw new InvalidDataException(Prefix + "Unknown tag " + tag);
        }
    }

    private TesJSONArray ReadArray(int aDepth)
    {
        var count = ReadCount(aDepth);
        var array = new TesJSONArray();
        for (var i = 0; i < count; i++)
        {
            array.Add(ReadItem(aDepth));
        }

        return array;
    }

    private TesJSONObject ReadObject(int aDepth)
    {
        var count = ReadCount(aDepth);
        var item = new TesJSONObject();
        for (var i = 0; i < count; i++)
        {
            var name = ReadName();
            item.Add(name, ReadItem(aDepth));
        }

        return item;
    }

    private int ReadCount(int aDepth)
    {
        if (aDepth > MaxDepth)
        {
            throw new InvalidDataException(Prefix + "Nesting deeper than " + MaxDepth + " levels.");
        }

        var count = _reader.ReadInt32();
        return count >= 0 ? count : throw new InvalidDataException(Prefix + "Negative count " + count + ".");
    }

    /// <summary>A member name; short ones repeat across a document and are shared.</summary>
    private string ReadName()
    {
        var length = ReadStringLength();
        if (length > ShortNameBytes)
        {
            return Encoding.UTF8.GetString(ReadExactly(length));
        }

        Span<byte> bytes = stackalloc byte[ShortNameBytes];
        bytes = bytes[..length];
        _reader.BaseStream.ReadExactly(bytes);
        Span<char> characters = stackalloc char[ShortNameBytes];
        var count = Encoding.UTF8.GetChars(bytes, characters);
        return _names.Get(characters[..count]);
    }

    private int ReadStringLength()
    {
        var length = _reader.Read7BitEncodedInt();
        return length >= 0 ? length : throw new InvalidDataException(Prefix + "Malformed string length.");
    }

    /// <summary>Reads a long name in bounded chunks, so a corrupt length runs into the end of the data instead of a huge allocation.</summary>
    private byte[] ReadExactly(int aLength)
    {
        using var buffer = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (var left = aLength; left > 0; left -= chunk.Length)
        {
            chunk = chunk[..Math.Min(chunk.Length, left)];
            _reader.BaseStream.ReadExactly(chunk);
            buffer.Write(chunk);
        }

        return buffer.ToArray();
    }

    private string ReadString()
    {
        try
        {
            return _reader.ReadString();
        }
        catch (IOException exception) when (exception is not EndOfStreamException)
        {
            // A negative length.
            throw new InvalidDataException(Prefix + "Malformed string length.", exception);
        }
    }
}
