using Engine;

/// <summary>
/// The runner levels of this build: every level file in the levels folder, in file-name order,
/// each registered as a scene built by <see cref="LevelBuilder"/>. A bad file is left out with
/// its faults logged, and the game goes on with the rest.
/// </summary>
public static class RunnerLevels
{
    /// <summary>The folder, beside the executable, that level files are shipped in.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "levels");

    /// <summary>Registers the level files of <paramref name="folder"/> (the shipped ones by default) and returns the sound ones in play order.</summary>
    public static IReadOnlyList<LevelData> RegisterFolder(string? folder = null) => Register(ReadFolder(folder));

    /// <summary>
    /// Reads and checks the level files of <paramref name="folder"/> (the shipped ones by default) in file-name order, registering
    /// nothing and logging nothing, so that it may run on another thread; <see cref="Register(LevelFolder)"/> takes the result.
    /// </summary>
    public static LevelFolder ReadFolder(string? folder = null)
    {
        folder ??= Folder;
        if (!Directory.Exists(folder))
        {
            return new LevelFolder(folder, null);
        }

        var files = Directory.GetFiles(folder, "*" + LevelFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        return new LevelFolder(folder, [.. files.Select(LevelFile.Read)]);
    }

    /// <summary>Registers the sound levels of a folder read by <see cref="ReadFolder"/>, logging the faults of the others, and returns them in play order.</summary>
    public static IReadOnlyList<LevelData> Register(LevelFolder read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (read.Files is not { } files)
        {
            A.Error($"There is no levels folder at '{read.Folder}'.", "[RunnerLevels]");
            return [];
        }

        var levels = new List<LevelData>(files.Count);
        foreach (var file in files)
        {
            if (Register(file, levels) is { } level)
            {
                levels.Add(level);
            }
        }

        return levels;
    }

    /// <summary>Registers the level file at <paramref name="path"/> unless it is refused; the caller reports the faults.</summary>
    public static LevelFileResult RegisterFile(string path)
    {
        var result = LevelFile.Read(path);
        if (result.Level is { } level)
        {
            RegisterScene(level);
        }

        return result;
    }

    private static LevelData? Register(LevelFileResult result, IReadOnlyList<LevelData> registered)
    {
        if (result.Level is not { } level)
        {
            foreach (var error in result.Errors)
            {
                A.Error(error, "[RunnerLevels]");
            }

            return null;
        }

        if (registered.Any(other => other.Scene == level.Scene))
        {
            A.Error($"{result.FileName}: the scene name '{level.Scene}' is taken by an earlier level file; this one is left out.", "[RunnerLevels]");
            return null;
        }

        RegisterScene(level);
        return level;
    }

    private static void RegisterScene(LevelData level) => SceneCatalogue.Register(level.Scene, scene => LevelBuilder.Build(level, scene));
}
