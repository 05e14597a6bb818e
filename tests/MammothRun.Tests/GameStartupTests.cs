/*
 * Checks what GameStartup.Prepare does before the first scene: it makes the data folder, opens the
 * log and the preferences, registers level files and picks the start scene. Prepare returns a
 * scene name, or else an error with the exit code to end with, and the tests read all three. Some
 * pass a delegate that supplies the shipped levels, to count when they are read. Others go on to
 * load the scene and step the headless host. Log, Preferences, SceneCatalogue and Application are
 * static, so the state Prepare leaves behind is read from them.
 */
using Engine;

namespace MammothRun.Tests;

public sealed class GameStartupTests : HeadlessTest
{
    /// <summary>
    /// Lies two levels below the host's folder and is not created here, so a test can tell whether
    /// Prepare made it.
    /// </summary>
    private readonly string _dataFolder;

    // The host's reset at the end of each test closes the log file opened in the data folder.
    public GameStartupTests() => _dataFolder = Path.Combine(Host.DataFolder, "nested", "data");

    [Fact]
    public void The_data_folder_is_created_and_holds_the_preferences_and_the_log()
    {
        var (sceneName, error, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder });
        Log.Info("first line");
        // The file is closed before it is read, so that the line just logged is on disk.
        Log.CloseFile();

        Assert.Null(error);
        Assert.Equal("Campaign", sceneName);
        Assert.Equal(_dataFolder, Application.DataFolder);
        Assert.Equal(Path.Combine(_dataFolder, Preferences.FileName), Preferences.FilePath);
        Assert.Contains("first line", File.ReadAllText(Path.Combine(_dataFolder, Log.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_players_stored_volume_is_applied_before_the_first_sound()
    {
        Directory.CreateDirectory(_dataFolder);
        // Stores the volume in the same file that Prepare opens later, so the value has to come
        // back from disk.
        Preferences.Open(Path.Combine(_dataFolder, Preferences.FileName));
        Preferences.SetInt("soundVolume", 40);
        Preferences.Save();
        // Starts from a volume other than the expected one, so the 0.4 below can only come from
        // the stored 40, taken as a percentage.
        Engine.Audio.Volume = 1f;

        GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder });

        Assert.Equal(0.4f, Engine.Audio.Volume, 0.0001f);
    }

    [Fact]
    public void The_environment_variable_chooses_the_data_folder_when_the_option_does_not()
    {
        // The variable belongs to the whole process, so its former value is put back even when
        // Prepare throws; otherwise later tests would use this folder.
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
        // Loading the scene shows that the returned name is one the scene manager accepts.
        Assert.Equal("demo", SceneManager.LoadScene(sceneName!).Name);
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_that_lists_the_scenes()
    {
        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, SceneName = "nowhere" });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Usage, failureCode);
        Assert.Equal($"There is no scene 'nowhere'. Scenes: {string.Join(", ", SceneCatalogue.Names)}.", error);
        Assert.Contains("demo", SceneCatalogue.Names);
        Assert.Contains("Runner", SceneCatalogue.Names);
        Assert.Contains("Campaign", SceneCatalogue.Names);
        // The scene name is checked before anything is written, so a mistyped name leaves no data
        // folder behind.
        Assert.False(Directory.Exists(_dataFolder));
    }

    [Fact]
    public void The_shipped_level_files_are_taken_when_the_campaign_is_built_and_its_first_level_loads()
    {
        var reads = 0;
        var (sceneName, _, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder }, () =>
        {
            reads++;
            return RunnerLevels.ReadFolder();
        });
        // Copies the count before the scene loads, because the delegate goes on raising the same
        // variable. The expected course is 0 after Prepare and 1 once the campaign is built.
        var readBeforeTheScene = reads;
        SceneManager.LoadScene(sceneName!);
        Host.StepSeconds(1f);

        Assert.Equal(0, readBeforeTheScene);
        Assert.Equal(1, reads);
        Assert.Equal("First Steps", SceneObject.FindObjectOfType<Vornex.LevelManager>()!.LastScene);
    }

    // A shipped level's scene is known only once its file is read; a file of one's own must be registered after the shipped ones.
    [Theory]
    [InlineData("First Steps", false)]
    [InlineData("nowhere", false)]
    [InlineData(null, true)]
    public void The_shipped_level_files_are_read_at_once_when_the_choice_of_scene_needs_them(string? sceneName, bool levelFile)
    {
        // The file is written for each row but passed only in the last one. It reuses the scene
        // name of a shipped level, the case in which the order of registration matters.
        var file = Path.Combine(Host.DataFolder, "mine.json");
        File.WriteAllText(file, """{ "scene": "First Steps", "trackLength": 50, "finish": { "z": 40 }, "mammoth": {} }""");
        var reads = 0;

        // Prepare must call the delegate itself here, as no scene is loaded afterwards. The
        // unknown name needs the read too: only then is it certain that no shipped level has it.
        GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, SceneName = sceneName, LevelFile = levelFile ? file : null }, () =>
        {
            reads++;
            return RunnerLevels.ReadFolder();
        });

        Assert.Equal(1, reads);
        Assert.True(SceneCatalogue.Contains("First Steps"));
    }

    [Fact]
    public void The_log_file_holds_what_the_preferences_report_on_opening()
    {
        Directory.CreateDirectory(_dataFolder);
        File.WriteAllText(Path.Combine(_dataFolder, Preferences.FileName), "damaged");

        // The warning can reach the file only if the log is opened before the preferences are, so
        // this test holds Prepare to that order.
        GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder });
        Log.CloseFile();

        Assert.Contains($"WARNING Preferences file '{Path.Combine(_dataFolder, Preferences.FileName)}' is damaged", File.ReadAllText(Path.Combine(_dataFolder, Log.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_folder_that_cannot_be_made_is_a_one_line_failure_before_the_data_folder_is_made()
    {
        // A plain file stands where a folder is needed, so creating a folder below it fails
        // whatever the user's rights are.
        var blocker = Path.Combine(Host.DataFolder, "a-file");
        File.WriteAllText(blocker, "");

        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, ScreenshotPath = Path.Combine(blocker, "shots", "a.png") });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Failure, failureCode);
        // Only the start is compared, as the reason after the colon is not fixed by this test; the
        // next check keeps the whole message on one line.
        Assert.StartsWith($"The screenshot folder '{Path.Combine(blocker, "shots")}' cannot be made: ", error, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", error, StringComparison.Ordinal);
        // The screenshot folder comes first, so its failure leaves no data folder.
        Assert.False(Directory.Exists(_dataFolder));
    }

    [Fact]
    public void The_screenshot_folder_is_made_before_the_first_frame()
    {
        // Neither shots nor deep exists yet, so Prepare has to make both levels.
        var shot = Path.Combine(Host.DataFolder, "shots", "deep", "a.png");

        var (sceneName, _, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, ScreenshotPath = shot });

        Assert.Equal("Campaign", sceneName);
        Assert.True(Directory.Exists(Path.GetDirectoryName(shot)));
    }

    [Fact]
    public void A_level_file_is_played_in_the_runner_s_scene()
    {
        var file = Path.Combine(Host.DataFolder, "mine.json");
        File.WriteAllText(file, """{ "scene": "Mine", "trackLength": 50, "finish": { "z": 40 }, "mammoth": {} }""");

        var (sceneName, error, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, LevelFile = file });

        Assert.Null(error);
        // The start scene is the runner's own and not the file's: Mine is only registered in the
        // catalogue, as the last check shows.
        Assert.Equal("Runner", sceneName);
        Assert.True(SceneCatalogue.Contains("Mine"));
    }

    // The file is tried, not played through the levels: its number would mean nothing, and a win must not count on.
    [Fact]
    public void A_level_file_tried_alone_shows_its_name_and_replays_on_next_storing_nothing()
    {
        var file = Path.Combine(Host.DataFolder, "mine.json");
        File.WriteAllText(file, """{ "scene": "Mine", "trackLength": 50, "finish": { "z": 40 }, "mammoth": {} }""");
        var (sceneName, _, _) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, LevelFile = file });
        SceneManager.LoadScene(sceneName!);
        Host.StepSeconds(1f);
        Assert.Equal("Mine", StripText());

        // In a campaign this call would move on to another level; here it has to load the same
        // file again.
        GameMaster.instance!.NextLevel();
        Host.StepSeconds(1f);

        Assert.Equal(1, GameMaster.instance.level);
        // The history holds one entry for the first load and one for the replay, while the level
        // number stays 1 and no progress key is stored.
        Assert.Equal(["Mine", "Mine"], GameMaster.instance.GetComponent<Vornex.LevelManager>()!.ScenesHistory);
        Assert.Equal("Mine", StripText());
        Assert.False(Preferences.HasKey(GameMaster.LevelKey));
    }

    /// <summary>
    /// Finds the text by its object's name and its parent's name together. Single throws when no
    /// text or more than one matches, so a renamed or doubled label fails the test instead of
    /// giving a wrong text.
    /// </summary>
    private static string StripText()
    {
        var texts = new List<Engine.Canvas.CanvasText>();
        SceneObject.FindObjectsOfType(texts);
        return texts.Single(text => text.Transform.Name == "Level" && text.Transform.Parent?.Name == "Level Progression").Text;
    }

    [Fact]
    public void A_bad_level_file_is_a_usage_error_naming_its_line_and_fault()
    {
        var file = Path.Combine(Host.DataFolder, "bad.json");
        File.WriteAllText(file, "{\n  \"scene\": \"Bad\",\n  \"trackLength\": 50,\n  \"finish\": { \"z\": 80 },\n  \"mammoth\": {}\n}");

        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = _dataFolder, LevelFile = file });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Usage, failureCode);
        Assert.Equal("bad.json, line 4: the finish must lie on the track, between 0 and 50", error);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_a_failure()
    {
        // As with the screenshot folder, a file in place of the parent folder makes the creation
        // fail. This ends with Failure and not Usage, because the command line itself is well
        // formed.
        var blocker = Path.Combine(Host.DataFolder, "a-file");
        File.WriteAllText(blocker, "");

        var (sceneName, error, failureCode) = GameStartup.Prepare(new LaunchOptions { DataDirectory = Path.Combine(blocker, "data") });

        Assert.Null(sceneName);
        Assert.Equal(ExitCode.Failure, failureCode);
        Assert.StartsWith($"The data folder '{Path.Combine(blocker, "data")}' cannot be used", error, StringComparison.Ordinal);
    }
}
