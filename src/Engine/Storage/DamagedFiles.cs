using System.Globalization;

namespace Engine;

/// <summary>
/// Keeps files that could not be read aside, under their name plus <c>.damaged-</c> and the UTC
/// time, so that whatever they still hold can be recovered by hand. Only the newest few are kept.
/// </summary>
public static class DamagedFiles
{
    /// <summary>What follows a file's name in the name of its kept-aside copy, before the time.</summary>
    public const string Marker = ".damaged-";

    /// <summary>How many kept-aside copies of one file stay; older ones are deleted.</summary>
    public const int Kept = 3;

    /// <summary>
    /// Moves <paramref name="path"/>, a file or a whole folder, aside and returns where it went.
    /// Throws on I/O failure, leaving it where it was. Old copies of a file are pruned; folders never are.
    /// </summary>
    public static string KeepAside(string path)
    {
        var aside = FreeName(path + Marker + WallClock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture));
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
        {
            Directory.Move(path, aside);
            return aside;
        }

        File.Move(path, aside);
        DeleteAllButNewest(path);
        return aside;
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; Path.Exists(name); n++)
        {
            name = $"{wanted}-{n}";
        }

        return name;
    }

    // The time in the name sorts as text, so the newest names come last.
    private static void DeleteAllButNewest(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var kept = Directory.GetFiles(folder, Path.GetFileName(path) + Marker + "*").Order(StringComparer.Ordinal).ToArray();
        foreach (var old in kept.AsSpan(0, Math.Max(0, kept.Length - Kept)))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // An old copy that stays behind costs only disk space.
            }
        }
    }
}
