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
            using (var stream = CreateFresh(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (makeBackup && File.Exists(path))
            {
                ReplaceBackup(path);
            }

            MoveOver(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderFlush.Flush(folder);
    }

    /// <summary>
    /// Creates <paramref name="path"/>, one of the game's own temporary names, as a new file: what
    /// stood there is removed first, and the creation fails rather than follow a link planted since.
    /// </summary>
    internal static FileStream CreateFresh(string path)
    {
        ClearTemporaryName(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    // Only the game writes its temporary names, so a folder there is a leftover that would block every save.
    private static void ClearTemporaryName(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is null && Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
            Log.Warning($"Removed the folder '{path}' that stood at a temporary name of the game's saves.");
        }
        else
        {
            File.Delete(path);
        }
    }

    // A rename replaces a file or a link at the destination, never a folder; a folder there is moved aside whole.
    private static void MoveOver(string source, string destination)
    {
        if (new FileInfo(destination).LinkTarget is null && Directory.Exists(destination))
        {
            Log.Warning($"Moved the folder '{destination}' aside as '{DamagedFiles.KeepAside(destination)}': a save needs its name.");
        }

        File.Move(source, destination, overwrite: true);
    }

    // Renaming over the old backup, never deleting it first, leaves no moment without one.
    private static void ReplaceBackup(string path)
    {
        var backup = BackupPath(path);
        var newBackup = backup + TemporarySuffix;
        try
        {
            ClearTemporaryName(newBackup);
            if (!HardLink.TryCreate(path, newBackup))
            {
                CopyDurably(path, newBackup);
            }

            MoveOver(newBackup, backup);
        }
        catch
        {
            TryDelete(newBackup);
            throw;
        }
    }

    private static void CopyDurably(string source, string destination)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var to = CreateFresh(destination);
        from.CopyTo(to);
        to.Flush(flushToDisk: true);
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
