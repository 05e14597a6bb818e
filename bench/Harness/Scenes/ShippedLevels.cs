namespace Harness.Scenes;

/// <summary>The shipped runner levels in play order, and the busiest of them: the one with the most entries.</summary>
internal static class ShippedLevels
{
    public static IReadOnlyList<(string Path, LevelData Level)> All()
    {
        var files = Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        return [.. files.Select(static path => (path, LevelFile.Read(path).Level)).Where(static f => f.Level is not null).Select(static f => (f.path, f.Level!))];
    }

    /// <summary>The busiest level's file, its data and its index in play order.</summary>
    public static (string Path, LevelData Level, int Index) Busiest()
    {
        var all = All();
        var index = 0;
        for (var i = 1; i < all.Count; i++)
        {
            if (EntryCount(all[i].Level) > EntryCount(all[index].Level))
            {
                index = i;
            }
        }

        return (all[index].Path, all[index].Level, index);
    }

    public static int EntryCount(LevelData level) => level.Entries.Count;
}
