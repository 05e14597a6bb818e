using System.Globalization;

namespace Engine;

/// <summary>
/// The data folder's <c>replays/</c>, where every session's recording goes: at most
/// <see cref="MaximumFiles"/> recordings and <see cref="MaximumTotalBytes"/> in all, the newest kept.
/// Room is made when a recording starts, so the older ones leave space for the one being written,
/// which <see cref="ReplayRecorder.MaximumFileBytes"/> caps.
/// </summary>
public static class ReplayFolder
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string Name = "replays";
    /// <summary>The file name ending of a recording.</summary>
    public const string Extension = ".replay";
    /// <summary>The most recordings kept.</summary>
    public const int MaximumFiles = 50;
    /// <summary>The most bytes the kept recordings take together.</summary>
    public const long MaximumTotalBytes = 20L * 1024 * 1024;

    /// <summary>The <c>replays/</c> folder of <paramref name="dataFolder"/>.</summary>
    public static string In(string dataFolder) => Path.Combine(dataFolder, Name);

    /// <summary>
    /// A new recording's path in <paramref name="dataFolder"/>'s <c>replays/</c>, named by the UTC
    /// time, after deleting the oldest recordings there until the new one fits within the limits.
    /// </summary>
    public static string PrepareNew(string dataFolder)
    {
        var folder = In(dataFolder);
        MakeRoom(folder, MaximumFiles - 1, MaximumTotalBytes - ReplayRecorder.MaximumFileBytes);
        var stem = Path.Combine(folder, WallClock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture));
        var path = stem + Extension;
        for (var i = 2; File.Exists(path); i++)
        {
            path = $"{stem}-{i}{Extension}";
        }

        return path;
    }

    /// <summary>Deletes the oldest recordings in <paramref name="folder"/> until at most <paramref name="maximumFiles"/> of them, of at most <paramref name="maximumBytes"/>, are left.</summary>
    internal static void MakeRoom(string folder, int maximumFiles, long maximumBytes)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        var newestFirst = new DirectoryInfo(folder).GetFiles("*" + Extension)
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .ThenByDescending(file => file.Name, StringComparer.Ordinal)
            .ToArray();
        var (kept, bytes, full) = (0, 0L, false);
        foreach (var file in newestFirst)
        {
            // Once one does not fit, every older one goes too: what is kept is always the newest.
            full |= kept == maximumFiles || bytes + file.Length > maximumBytes;
            if (full)
            {
                TryDelete(file);
                continue;
            }

            kept++;
            bytes += file.Length;
        }
    }

    private static void TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old recording '{file.FullName}' could not be deleted: {exception.Message}");
        }
    }
}
