namespace Engine;

/// <summary>
/// Replaces a file so that a crash, a power cut or a failed write at any moment leaves either the
/// old or the new contents under its name, never a mixture. With <see cref="Write"/> a backup of
/// the previous version stays beside it at every moment once there has been one: the new bytes go
/// to a temporary file that is flushed to disk; the current file becomes the backup under a
/// temporary name that is renamed over the old backup; then the temporary file is renamed over the
/// current one. <see cref="Replace"/> does the same without a backup.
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
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>; the file it replaces becomes the
    /// backup. Throws on I/O failure, with the old file and backup untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Store(path, bytes, makeBackup: true);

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
                ReplaceBackup(path);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderFlush.Flush(folder);
    }

    // Renaming over the old backup, never deleting it first, leaves no moment without one.
    private static void ReplaceBackup(string path)
    {
        var backup = BackupPath(path);
        var newBackup = backup + TemporarySuffix;
        TryDelete(newBackup);
        try
        {
            if (!HardLink.TryCreate(path, newBackup))
            {
                CopyDurably(path, newBackup);
            }

            File.Move(newBackup, backup, overwrite: true);
        }
        catch
        {
            TryDelete(newBackup);
            throw;
        }
    }

    private static void CopyDurably(string source, string destination)
    {
        File.Copy(source, destination, overwrite: true);
        using var stream = new FileStream(destination, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write replaces a leftover temporary file, so losing this cleanup is harmless.
        }
    }
}
