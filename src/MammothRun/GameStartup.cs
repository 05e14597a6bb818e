using Content;
using Engine;

namespace MammothRun;

/// <summary>Everything the game sets up before its window opens: data folder, preferences, log file and content.</summary>
internal static class GameStartup
{
    /// <summary>
    /// Creates the data folder and opens the preferences and the log in it, registers the game's
    /// content and picks the start scene; on failure, the message and the exit code to end with.
    /// </summary>
    public static (string? SceneName, string? Error, int FailureCode) Prepare(LaunchOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        try
        {
            Directory.CreateDirectory(dataFolder);
            Application.DataFolder = dataFolder;
            Preferences.Open(Path.Combine(dataFolder, Preferences.FileName));
            Log.AppendToFile(Path.Combine(dataFolder, Log.FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"The data folder '{dataFolder}' cannot be used: {exception.Message}", ExitCode.Failure);
        }

        GameContent.Register();
        var sceneName = options.SceneName ?? GameContent.DefaultSceneName;
        return SceneCatalogue.Contains(sceneName)
            ? (sceneName, null, ExitCode.Success)
            : (null, $"There is no scene '{sceneName}'. Scenes: {string.Join(", ", SceneCatalogue.Names)}.", ExitCode.Usage);
    }
}
