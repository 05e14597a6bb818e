namespace Engine;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new
/// contents under its name, never a mixture: the new bytes go to a temporary file that is
/// flushed to disk and then renamed over the old one, whose last version stays as a backup.
/// </summary>
internal static class DurableFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. The file it replaces becomes the
    /// backup unless <paramref name="keepBackup"/> is set, which leaves the existing backup alone
    /// (used when the current file is known to be damaged). Throws on I/O failure, with the old
    /// file and backup untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path) && !keepBackup)
            {
                File.Replace(temporary, path, BackupPath(path), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderFlush.Flush(folder);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write truncates a leftover temporary file, so losing this cleanup is harmless.
        }
    }
}
