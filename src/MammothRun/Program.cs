using Engine;
using Engine.Raylib;
using Game.Content;
using MammothRun;

var (options, error) = LaunchOptionsParser.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptionsParser.Usage);
    return ExitCode.Usage;
}

if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptionsParser.Usage);
    return ExitCode.Success;
}

var dataFolder = DataFolder.Resolve(options.DataDirectory);
try
{
    Directory.CreateDirectory(dataFolder);
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The data folder '{dataFolder}' cannot be created: {exception.Message}");
    return ExitCode.Failure;
}

Application.DataFolder = dataFolder;
Preferences.Open(Path.Combine(dataFolder, Preferences.FileName));
Log.AppendToFile(Path.Combine(dataFolder, "mammoth-run.log"));

GameContent.Register();
var sceneName = options.SceneName ?? GameContent.DefaultSceneName;
if (!SceneCatalogue.Contains(sceneName))
{
    Console.Error.WriteLine($"There is no scene '{sceneName}'. Scenes: {string.Join(", ", SceneCatalogue.Names)}.");
    Console.Error.WriteLine(LaunchOptionsParser.Usage);
    return ExitCode.Usage;
}

try
{
    using var host = new DesktopHost("Mammoth Run");
    SceneManager.LoadScene(sceneName);
    if (options.ScreenshotPath is null)
    {
        host.Run();
        return ExitCode.Success;
    }

    if (!host.RunAndCapture(options.Frames, options.ScreenshotPath))
    {
        Log.Error($"The screenshot could not be written to '{options.ScreenshotPath}'.");
        return ExitCode.Failure;
    }

    return ExitCode.Success;
}
catch (Exception exception)
{
    Log.Exception(exception);
    return ExitCode.Failure;
}
finally
{
    Log.CloseFile();
}
