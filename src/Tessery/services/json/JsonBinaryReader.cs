namespace Tessery.Json;

/// <summary>
/// Reads the binary document format. Counts and lengths come from the data, so nothing is
/// allocated ahead from them: a corrupt count runs into the end of the data and fails there.
/// </summary>
internal static class JsonBinaryReader
{
    /// <summary>Deeper nesting than any real document; it keeps a corrupt one from exhausting the stack.</summary>
    internal const int MaxDepth = 512;

    private const string Prefix = "TesJSON Deserialize: ";

    public static TesJSONItem Read(BinaryReader aReader)
    {
        ArgumentNullException.ThrowIfNull(aReader);
        try
        {
            return ReadItem(aReader, 0);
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

    private static TesJSONItem ReadItem(BinaryReader aReader, int aDepth)
    {
        var tag = aReader.ReadByte();
        switch ((TesJSONBinaryTag)tag)
        {
            case TesJSONBinaryTag.Array:
                return ReadArray(aReader, aDepth + 1);
            case TesJSONBinaryTag.Object:
                return ReadObject(aReader, aDepth + 1);
            case TesJSONBinaryTag.Value:
                return new TesJSONData(ReadString(aReader));
            case TesJSONBinaryTag.IntValue:
                return new TesJSONData(aReader.ReadInt32());
            case TesJSONBinaryTag.DoubleValue:
                return new TesJSONData(aReader.ReadDouble());
            case TesJSONBinaryTag.BoolValue:
                return new TesJSONData(aReader.ReadByte() != 0);
            case TesJSONBinaryTag.FloatValue:
                return new TesJSONData(aReader.ReadSingle());
            default:
                throw new InvalidDataException(Prefix + "Unknown tag " + tag);
        }
    }

    private static TesJSONArray ReadArray(BinaryReader aReader, int aDepth)
    {
        var count = ReadCount(aReader, aDepth);
        var array = new TesJSONArray();
        for (var i = 0; i < count; i++)
        {
            array.Add(ReadItem(aReader, aDepth));
        }

        return array;
    }

    private static TesJSONObject ReadObject(BinaryReader aReader, int aDepth)
    {
        var count = ReadCount(aReader, aDepth);
        var item = new TesJSONObject();
        for (var i = 0; i < count; i++)
        {
            var name = ReadString(aReader);
            item.Add(name, ReadItem(aReader, aDepth));
        }

        return item;
    }

    private static int ReadCount(BinaryReader aReader, int aDepth)
    {
        if (aDepth > MaxDepth)
        {
            throw new InvalidDataException(Prefix + "Nesting deeper than " + MaxDepth + " levels.");
        }

        var count = aReader.ReadInt32();
        return count >= 0 ? count : throw new InvalidDataException(Prefix + "Negative count " + count + ".");
    }

    private static string ReadString(BinaryReader aReader)
    {
        try
        {
            return aReader.ReadString();
        }
        catch (IOException exception) when (exception is not EndOfStreamException)
        {
            // A negative length.
            throw new InvalidDataException(Prefix + "Malformed string length.", exception);
        }
    }
}
