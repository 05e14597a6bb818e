using System.Text;

namespace Tessery.Json;

/// <summary>Reading and writing documents: the binary format, Base64 of it, and text or binary files.</summary>
public partial class TesJSONItem
{
    private const string LineEnd = "\n";

    /// <summary>Reads one binary document; fails with <see cref="InvalidDataException"/> on malformed or truncated data.</summary>
    public static TesJSONItem Deserialize(BinaryReader aReader) => JsonBinaryReader.Read(aReader);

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
        using var memory = new MemoryStream(Convert.FromBase64String(aBase64), writable: false);
        return LoadFromStream(memory);
    }

    /// <summary>Writes the item in the binary format; a bare item or a placeholder writes nothing.</summary>
    public virtual void Serialize(BinaryWriter aWriter)
    {
    }

    public void SaveToStream(Stream aData)
    {
        using var writer = new BinaryWriter(aData, Encoding.UTF8, leaveOpen: true);
        Serialize(writer);
    }

    /// <summary>Writes the indented text and a line end, creating the folder and replacing the file.</summary>
    public void SaveToFileAsText(string aFileName)
    {
        CreateFolderOf(aFileName);
        File.WriteAllText(aFileName, Export(string.Empty) + LineEnd);
    }

    /// <summary>Writes the binary document, creating the folder and replacing the file.</summary>
    public void SaveToFileAsStream(string aFileName)
    {
        CreateFolderOf(aFileName);
        using var file = File.Create(aFileName);
        SaveToStream(file);
    }

    public string SaveToBase64()
    {
        using var memory = new MemoryStream();
        SaveToStream(memory);
        return Convert.ToBase64String(memory.GetBuffer(), 0, (int)memory.Length);
    }

    private static void CreateFolderOf(string aFileName)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(aFileName));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }
}
