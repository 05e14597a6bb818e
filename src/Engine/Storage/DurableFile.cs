namespace Engine;

/// <summary>
/// Replaces a file so that a crash, a power cut or a failed write at any moment leaves either the
/// old or the new contents under its name, never a mixture: the new bytes go to a temporary file
/// that is flushed to disk and then renamed over the old one. <see cref="Write"/> also keeps the
/// old one's last version as a backup; <see cref="Replace"/> keeps none.
/// </summary>
public static class DurableFile
{
    /// <summary>Added to the file's name for the new contents while they are written.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Added to the file's name for the backup that <see cref="Write"/> keeps.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Where <see cref="Write"/> keeps the previous version of <paramref name="path"/>.</summary>
    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. The file it replaces becomes the
    /// backup unless <paramref name="keepBackup"/> is set, which leaves the existing backup alone
    /// (used when the current file is known to be damaged). Throws on I/O failure, with the old
    /// file and backup untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false) =>
        Store(path, bytes, makeBackup: !keepBackup);

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder, without making
    /// or touching a backup. Throws on I/O failure, with the old file untouched.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Store(path, bytes, makeBackup: false);

    private static void Store(string path, ReadOnlySpan<byte> bytes, bool makeBackup)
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

            if (makeBackup && File.Exists(path))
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
