using System.Text;

namespace Tessery.Json;

/// <summary>
/// Reads the binary document format. Counts and lengths come from the data, so they are trusted
/// for no more than a small allocation ahead: a corrupt count runs into the end of the data and fails there.
/// </summary>
internal sealed class JsonBinaryReader<TSource>
    where TSource : struct, IJsonByteSource
{
    private const string Prefix = "TesJSON Deserialize: ";

    /// <summary>Names up to this many bytes are decoded on the stack and shared through the name cache.</summary>
    private const int ShortNameBytes = 128;

    /// <summary>
    /// Texts up to this many bytes are shared through a cache. Numbers have tags of their own, so
    /// the texts left are mostly words, flags and codes, which repeat.
    /// </summary>
    private const int ShortValueBytes = 32;

    private const int MaxLengthBytes = 5;

    /// <summary>The fifth byte of a length carries bits 28 to 31, and a length above int.MaxValue is no length.</summary>
    private const int MaxLastLengthByte = 0x07;

    /// <summary>Room made ahead for members or elements; a count read from the data is trusted no further than this.</summary>
    private const int MaxPresetCapacity = 16;

    private readonly JsonTextCache _names = new();
    private readonly JsonTextCache _shortValues = new();

    /// <summary>Where a stream's short texts are read to; in-memory documents are read in place.</summary>
    private readonly byte[] _scratch = new byte[ShortNameBytes];
#pragma warning disable IDE0044 // The source is a struct that advances in place; a readonly copy would never move.
    private TSource _source;
#pragma warning restore IDE0044

    public JsonBinaryReader(TSource aSource) => _source = aSource;

    public TSource Source => _source;

    public TesJSONItem Read()
    {
        try
        {
            return ReadItem(0);
        }
        catch (EndOfStreamException exception)
        {
            throw new InvalidDataException(Prefix + "Unexpected end of data.", exception);
        }
    }

    private TesJSONItem ReadItem(int aDepth)
    {
        var tag = _source.ReadByte();
        switch ((TesJSONBinaryTag)tag)
        {
            case TesJSONBinaryTag.Array:
                return ReadArray(aDepth + 1);
            case TesJSONBinaryTag.Object:
                return ReadObject(aDepth + 1);
            case TesJSONBinaryTag.Value:
                return new TesJSONData(ReadValueText());
            case TesJSONBinaryTag.IntValue:
                return new JsonNumberData(TesJSONBinaryTag.IntValue, _source.ReadInt32());
            case TesJSONBinaryTag.DoubleValue:
                return new JsonNumberData(TesJSONBinaryTag.DoubleValue, _source.ReadDouble());
            case TesJSONBinaryTag.BoolValue:
                return new TesJSONData(_source.ReadByte() != 0);
            case TesJSONBinaryTag.FloatValue:
                return new JsonNumberData(TesJSONBinaryTag.FloatValue, _source.ReadSingle());
            default:
                throw new InvalidDataException(Prefix + "Unknown tag " + tag);
        }
    }

    private TesJSONArray ReadArray(int aDepth)
    {
        var count = ReadCount(aDepth);
        var array = new TesJSONArray(Math.Min(count, MaxPresetCapacity));
        for (var i = 0; i < count; i++)
        {
            array.Add(ReadItem(aDepth));
        }

        return array;
    }

    private TesJSONObject ReadObject(int aDepth)
    {
        var count = ReadCount(aDepth);
        var item = new TesJSONObject(Math.Min(count, MaxPresetCapacity));
        for (var i = 0; i < count; i++)
        {
            var name = ReadName();
            item.Add(name, ReadItem(aDepth));
        }

        return item;
    }

    private int ReadCount(int aDepth)
    {
        if (aDepth > TesJSON.MaxDepth)
        {
            throw new InvalidDataException(Prefix + "Nesting deeper than " + TesJSON.MaxDepth + " levels.");
        }

        var count = _source.ReadInt32();
        return count >= 0 ? count : throw new InvalidDataException(Prefix + "Negative count " + count + ".");
    }

    /// <summary>A member name; short ones repeat across a document and are shared.</summary>
    private string ReadName() => ReadShared(_names, ShortNameBytes);

    /// <summary>A value's text; short ones are shared.</summary>
    private string ReadValueText() => ReadShared(_shortValues, ShortValueBytes);

    private string ReadShared(JsonTextCache aCache, int aMaxSharedBytes)
    {
        var length = ReadStringLength();
        if (length > aMaxSharedBytes)
        {
            return _source.ReadText(length);
        }

        Span<char> characters = stackalloc char[ShortNameBytes];
        var count = Encoding.UTF8.GetChars(_source.ReadSpan(length, _scratch), characters);
        return aCache.Get(characters[..count]);
    }

    /// <summary>The 7-bit variable-length byte count that precedes every string.</summary>
    private int ReadStringLength()
    {
        var length = 0;
        for (var i = 0; i < MaxLengthBytes - 1; i++)
        {
            var part = _source.ReadByte();
            length |= (part & 0x7F) << (7 * i);
            if ((part & 0x80) == 0)
            {
                return length;
            }
        }

        var last = _source.ReadByte();
        return last <= MaxLastLengthByte
            ? length | (last << (7 * (MaxLengthBytes - 1)))
            : throw new InvalidDataException(Prefix + "Malformed string length.");
    }
}
