using System.Text;
using Engine;

namespace Tessery.Json;

/// <summary>Reading and writing documents: the binary format, Base64 of it, and text or binary files.</summary>
public partial class TesJSONItem
{
    private const string LineEnd = "\n";

    /// <summary>Reads one binary document; fails with <see cref="InvalidDataException"/> on malformed or truncated data.</summary>
    public static TesJSONItem Deserialize(BinaryReader aReader)
    {
        ArgumentNullException.ThrowIfNull(aReader);
        if (aReader.BaseStream is MemoryStream memory && memory.TryGetBuffer(out var buffer))
        {
            // Straight from the buffer; the stream is then left just after the document, as a stream read would leave it.
            var start = buffer.Offset + (int)memory.Position;
            var reader = new JsonBinaryReader<JsonArraySource>(new JsonArraySource(buffer.Array!, start, buffer.Offset + buffer.Count));
            var item = reader.Read();
            memory.Position += reader.Source.Position - start;
            return item;
        }

        return new JsonBinaryReader<JsonStreamSource>(new JsonStreamSource(aReader)).Read();
    }

    public static TesJSONItem LoadFromStream(Stream aStream)
    {
        using var reader = new BinaryReader(aStream, Encoding.UTF8, leaveOpen: true);
        return Deserialize(reader);
    }

    /// <summary>
    /// Reads a text file through the parser; its line ends are dropped. A missing file fails
    /// with <see cref="FileNotFoundException"/>.
    /// </summary>
    public static TesJSONItem? LoadFromFileAsText(string aFileName)
    {
        if (!File.Exists(aFileName))
        {
            throw new FileNotFoundException("TesJSONItem LoadFromTextFile: File `" + aFileName + "` not found.", aFileName);
        }

        return TesJSON.Parse(string.Concat(File.ReadAllLines(aFileName)));
    }

    public static TesJSONItem LoadFromFileAsStream(string aFileName)
    {
        using var file = File.OpenRead(aFileName);
        return LoadFromStream(file);
    }

    public static TesJSONItem LoadFromBase64(string aBase64)
    {
        var bytes = Convert.FromBase64String(aBase64);
        using var memory = new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true);
        return LoadFromStream(memory);
    }

    /// <summary>Writes the item in the binary format; a bare item or a placeholder writes nothing.</summary>
    /// <exception cref="InvalidOperationException">The item nests deeper than <see cref="TesJSON.MaxDepth"/> levels.</exception>
    public virtual void Serialize(BinaryWriter aWriter) => Serialize(aWriter, 0);

    public void SaveToStream(Stream aData)
    {
        using var writer = new BinaryWriter(aData, Encoding.UTF8, leaveOpen: true);
        Serialize(writer);
    }

    /// <summary>
    /// Writes the indented text and a line end as UTF-8, creating the folder. The file is replaced
    /// only once the whole text is on disk, so a failure leaves the previous file as it was.
    /// </summary>
    public void SaveToFileAsText(string aFileName) =>
        DurableFile.Replace(aFileName, Encoding.UTF8.GetBytes(Export(string.Empty) + LineEnd));

    /// <summary>Writes the binary document, creating the folder; like the text save, it never leaves a partial file.</summary>
    public void SaveToFileAsStream(string aFileName)
    {
        using var memory = new MemoryStream();
        SaveToStream(memory);
        DurableFile.Replace(aFileName, memory.GetBuffer().AsSpan(0, (int)memory.Length));
    }

    public string SaveToBase64()
    {
        using var memory = new MemoryStream();
        SaveToStream(memory);
        return Convert.ToBase64String(memory.GetBuffer(), 0, (int)memory.Length);
    }

    /// <summary>Writes the binary form at <paramref name="aDepth"/> levels of enclosing containers.</summary>
    internal virtual void Serialize(BinaryWriter aWriter, int aDepth)
    {
    }
}
