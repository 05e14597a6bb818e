namespace Engine;

/// <summary>
/// Opens a file the game appends to (the log, the analytics journals) without writing through a
/// link planted at its name: the link is removed and a file of the game's own made in its place.
/// A new file is created exclusively, which never follows a link; an existing one is checked just
/// before it is opened.
/// </summary>
public static class AppendedFile
{
    /// <summary>Opens <paramref name="path"/> for appending; <paramref name="replacedLink"/> tells whether a link stood there. Throws on I/O failure.</summary>
    public static FileStream Open(string path, out bool replacedLink)
    {
        replacedLink = IsLink(path);
        if (replacedLink)
        {
            File.Delete(path);
        }

        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        catch (IOException) when (File.Exists(path) && !IsLink(path))
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
