/// <summary>A level file opened for editing: its document, unless the file does not read, and the file's faults as "file, line N: what".</summary>
public sealed record LevelOpening(LevelDocument? Document, IReadOnlyList<string> Errors)
{
    /// <summary>
    /// Opens <paramref name="path"/>: a file that does not exist yet starts from the template (named
    /// after the file), one with faults opens with them listed, one that does not read is refused.
    /// </summary>
    public static LevelOpening Open(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new LevelOpening(LevelDocument.New(Path.GetFileNameWithoutExtension(path)), []);
        }

        var result = LevelFile.ReadDraft(path);
        return new LevelOpening(result.Level is { } level ? LevelDocument.Of(level) : null, result.Errors);
    }
}
