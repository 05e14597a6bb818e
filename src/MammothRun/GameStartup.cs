using Content;
using Demos;
using Engine;
using Vornex;

namespace MammothRun;

/// <summary>Everything the game sets up before its window opens: content, screenshot folder, data folder, log file and preferences.</summary>
internal static class GameStartup
{
    /// <summary>
    /// Registers the game's content and picks the start scene, makes the screenshot's folder,
    /// creates the data folder and opens the log, then the preferences, in it; on failure, the
    /// message and the exit code to end with. Nothing is created before the command line's scene is known.
    /// The shipped level files come from <paramref name="readLevels"/> (read now by default) when a scene first needs them.
    /// </summary>
    public static (string? SceneName, string? Error, int FailureCode) Prepare(LaunchOptions options, Func<LevelFolder>? readLevels = null)
    {
        var levels = RegisterContent(readLevels ?? (static () => RunnerLevels.ReadFolder()));
        if ((options.EditFile ?? options.LevelFile) is not null)
        {
            // A file of one's own may reuse a shipped level's scene name: registered after the shipped ones, it is the one played.
            levels.Complete();
        }

        var (sceneName, problem) = (options.EditFile, options.LevelFile) switch
        {
            ({ } editFile, _) => LevelEditorScene.Register(editFile),
            (_, { } levelFile) => LevelFileScene.Register(levelFile),
            _ => PickScene(options.SceneName, levels),
        };
        if (sceneName is null)
        {
            return (null, problem, ExitCode.Usage);
        }

        LocalServiceOptions.RemoteConfigPath = options.RemoteConfigPath is null ? null : Path.GetFullPath(options.RemoteConfigPath);
        LocalServiceOptions.AdMode = options.AdMode;
        var error = MakeScreenshotFolder(options.ScreenshotPath) ?? OpenDataFolder(DataFolder.Resolve(options.DataDirectory));
        return error is null ? (sceneName, null, ExitCode.Success) : (null, error, ExitCode.Failure);
    }

    /// <summary>The game's content and its demos, in the catalogue before the first scene loads, the shipped level files read now.</summary>
    public static void RegisterContent() => RegisterContent(static () => RunnerLevels.ReadFolder()).Complete();

    /// <summary>The game's content and its demos, the shipped levels' scenes waiting for the registration returned.</summary>
    public static ShippedLevelScenes RegisterContent(Func<LevelFolder> readLevels)
    {
        var levels = GameContent.Register(readLevels);
        DemoScenes.Register();
        return levels;
    }

    private static (string? SceneName, string? Error) PickScene(string? name, ShippedLevelScenes levels)
    {
        var sceneName = name ?? GameContent.DefaultSceneName;
        if (!SceneCatalogue.Contains(sceneName))
        {
            // A shipped level's own scene is in the catalogue only once the files are read.
            levels.Complete();
        }

        return SceneCatalogue.Contains(sceneName)
            ? (sceneName, null)
            : (null, $"There is no scene '{sceneName}'. Scenes: {string.Join(", ", SceneCatalogue.Names)}.");
    }

    private static string? MakeScreenshotFolder(string? screenshotPath)
    {
        if (screenshotPath is null)
        {
            return null;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(screenshotPath))!;
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"The screenshot folder '{folder}' cannot be made: {exception.Message}";
        }
    }

    // The log opens first, so that what the preferences report on opening reaches its file.
    private static string? OpenDataFolder(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{dataFolder}' cannot be used: {exception.Message}";
        }

        Application.DataFolder = dataFolder;
        Log.AppendToFile(Path.Combine(dataFolder, Log.FileName));
        Preferences.Open(Path.Combine(dataFolder, Preferences.FileName));
        Audio.Volume = SaveBoxLoader.Load().soundVolume / (float)SaveBoxLoader.FullVolume;
        return null;
    }
}
