namespace Engine;

/// <summary>
/// What reading one of the preferences files found: its values, or why they could not be used.
/// Both are null when the file is simply absent. A folder at the file's name is a problem that held no progress.
/// </summary>
internal sealed record PreferencesReading(Dictionary<string, object>? Values, string? Problem, bool IsNewerFormat = false, bool IsFolder = false)
{
    /// <summary>Reads <paramref name="path"/>, refusing a file larger than <paramref name="maximumSize"/> bytes unread.</summary>
    public static PreferencesReading Read(string path, long maximumSize)
    {
        if (Directory.Exists(path))
        {
            return new(null, "is a folder, not a file", IsFolder: true);
        }

        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maximumSize)
            {
                return new(null, $"is too large to be a preferences file ({stream.Length} bytes, more than {maximumSize})");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(null, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(null, $"cannot be read ({exception.Message})");
        }

        if (PreferencesFile.TryParse(bytes, out var values, out var damage))
        {
            return new(values, null);
        }

        return PreferencesFile.IsNewerFormat(bytes)
            ? new(null, "was written by a newer version of the game", IsNewerFormat: true)
            : new(null, $"is damaged: {damage}");
    }

    public bool IsMissing => Values is null && Problem is null;
}
