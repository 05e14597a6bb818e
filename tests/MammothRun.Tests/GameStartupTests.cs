using Engine;

namespace MammothRun.Tests;

public sealed class GameStartupTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly string _dataFolder;

    public GameStartupTests() => _dataFolder = Path.Combine(_host.DataFolder, "nested", "data");

    public void Dispose()
    {
        Log.CloseFile();
        _host.Dispose();
    }

    [Fact]
    public void The_data_folder_is_created_and_holds_the_preferences_and_the_log()
    {
        var (sceneName, error, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder });
        Log.Info("first line");
        Log.CloseFile();

        Assert.Null(error);
        Assert.Equal("demo", sceneName);
        Assert.Equal(_dataFolder, Application.DataFolder);
        Assert.Equal(Path.Combine(_dataFolder, Preferences.FileName), Preferences.FilePath);
        Assert.Contains("first line", File.ReadAllText(Path.Combine(_dataFolder, Log.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_environment_variable_chooses_the_data_folder_when_the_option_does_not()
    {
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _dataFolder);
        try
        {
            GameStartup.Prepare(new LaunchOptions());
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }

        Assert.Equal(_dataFolder, Application.DataFolder);
        Assert.True(Directory.Exists(_dataFolder));
    }

    [Fact]
    public void A_named_scene_of_the_catalogue_is_the_start_scene()
    {
        var (sceneName, _, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, SceneName = "demo" });

        Assert.Equal("demo", sceneName);
        Assert.Equal("demo", SceneManager.LoadScene(sceneName!).Name);
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_that_lists_the_scenes()
    {
        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, SceneName = "nowhere" });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Usage, failureCode);
        Assert.Equal("There is no scene 'nowhere'. Scenes: demo, curved, physics, widgets, Meadow, Autumn, Frost, Shell, overlays.", error);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_a_failure()
    {
        var blocker = Path.Combine(_host.DataFolder, "a-file");
        File.WriteAllText(blocker, "");

        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = Path.Combine(blocker, "data") });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Failure, failureCode);
        Assert.StartsWith($"The data folder '{Path.Combine(blocker, "data")}' cannot be used", error, StringComparison.Ordinal);
    }
}
