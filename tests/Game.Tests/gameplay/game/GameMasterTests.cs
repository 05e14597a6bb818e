/*
 * Checks the choice, saving and reporting of levels by GameMaster and its LevelManager. Start
 * registers three small levels, loads the runner's scene and steps a second, so a stored level
 * must be set before it is called. NextLevel and Restart also need stepping before the new scene
 * can be examined. Loaded scenes are read from LevelManager's history, warnings and errors from
 * the LogRecorder, and level events from the analytics file that the host writes into its data
 * folder.
 */
using System.Text;
using Content;
using Engine;
using Vornex;

namespace GameTests.Gameplay;

public sealed class GameMasterTests : IDisposable
{
    /// <summary>
    /// Their order is the order of the preset: level 1 is played in the first, level 3 in the last.
    /// </summary>
    private static readonly string[] _scenes = ["Level A", "Level B", "Level C"];
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LogRecorder _logged = new();

    public void Dispose()
    {
        _logged.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void An_empty_store_starts_at_level_one_and_reports_its_start_once()
    {
        Start();

        Assert.Equal(1, GameMaster.instance!.level);
        Assert.Equal("Level A", Manager.LastScene);
        Assert.Equal(["LevelStart:level1"], DesignEvents());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_stored_level_below_one_is_taken_as_one_and_told_of(int stored)
    {
        // Stored before Start, because the game master takes its level from here as it comes up.
        Preferences.SetInt(GameMaster.LevelKey, stored);

        Start();

        Assert.Equal(1, GameMaster.instance!.level);
        Assert.Equal("Level A", Manager.LastScene);
        Assert.Contains(_logged.WarningLines, line => line.StartsWith("[GameMaster]", StringComparison.Ordinal) && line.EndsWith($"The stored level counter {stored} is below 1; level 1 is played.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_level_is_counted_saved_and_loaded_and_its_start_reported()
    {
        Start();

        GameMaster.instance!.NextLevel();
        _host.StepSeconds(1f);

        Assert.Equal("Level B", Manager.LastScene);
        // Opens the store again from its file, so the next line tests what was written to disk and
        // not just the value in memory.
        Preferences.Open(Preferences.FilePath!);
        Assert.Equal(2, Preferences.GetInt(GameMaster.LevelKey));
        Assert.Equal(["LevelStart:level1", "LevelComplete:level1", "LevelStart:level2"], DesignEvents());
    }

    // Every way of losing a run is reported once, with the level it was lost on.
    [Theory]
    [InlineData("fall")]
    [InlineData("crash")]
    [InlineData("fight")]
    public void A_lost_run_is_reported_as_a_failed_level(string loss)
    {
        Start();
        var player = Player.instance!;
        player.StartGame();
        // Fall and crash happen a second into the run. The fight first needs ten seconds to bring
        // the runner to the finish, and is then lost by leaving the mammoth to charge unhurt.
        switch (loss)
        {
            case "fall":
                _host.StepSeconds(1f);
                player.Fall();
                break;
            case "crash":
                _host.StepSeconds(1f);
                player.Crash();
                break;
            default:
                _host.StepSeconds(10f);
                SceneObject.FindObjectOfType<Finish>()!.ActivateSpear();
                break;
        }

        _host.StepSeconds(8f);

        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        // The exact list also shows that the failure is reported once, however the run was lost.
        Assert.Equal(["LevelStart:level1", "LevelFailed:level1"], DesignEvents());
    }

    [Fact]
    public void A_second_press_of_next_while_loading_is_ignored()
    {
        Start();

        GameMaster.instance!.NextLevel();
        // Called with no step in between, so the first load is still pending. The counter must
        // reach 2, not 3.
        GameMaster.instance.NextLevel();
        _host.StepSeconds(1f);

        Assert.Equal(2, GameMaster.instance.level);
        Assert.Equal("Level B", Manager.LastScene);
    }

    [Fact]
    public void Beyond_the_preset_levels_are_drawn_at_random()
    {
        // Level 4 is one past the three scenes of the preset, so both this level and the next are
        // drawn.
        Preferences.SetInt(GameMaster.LevelKey, 4);

        Start();
        GameMaster.instance!.NextLevel();
        _host.StepSeconds(1f);

        Assert.Equal(2, Manager.ScenesHistory.Count);
        Assert.All(Manager.ScenesHistory, scene => Assert.Contains(scene, _scenes));
        // Holds for any draw because a scene is not drawn twice in a row.
        Assert.NotEqual(Manager.ScenesHistory[0], Manager.ScenesHistory[1]);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void The_last_level_of_the_preset_is_played_by_index_though_it_is_never_drawn(int stored, bool next)
    {
        // Stored as 3, the last level is reached on starting; stored as 2, it is reached through
        // NextLevel. Both go by index, so its exclusion from the draw must not matter.
        Preferences.SetInt(GameMaster.LevelKey, stored);

        Start(undrawn: "Level C");
        if (next)
        {
            GameMaster.instance!.NextLevel();
            _host.StepSeconds(1f);
        }

        Assert.Equal("Level C", Manager.LastScene);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_restart_plays_the_level_just_played_again_within_the_preset_or_beyond_it(int stored)
    {
        Preferences.SetInt(GameMaster.LevelKey, stored);
        Start();
        // With a stored 5 the scene was drawn at random, so its name can only be learnt after
        // Start. The restart must repeat that draw rather than make a new one.
        var played = Manager.LastScene;

        GameMaster.instance!.Restart();
        _host.StepSeconds(1f);

        Assert.Equal([played, played], Manager.ScenesHistory);
        Assert.Equal(stored, GameMaster.instance.level);
    }

    [Fact]
    public void Each_level_s_runner_and_camera_are_the_live_single_instances_over_three_loads()
    {
        Start();
        for (var load = 0; load < 3; load++)
        {
            var player = Player.instance;
            Assert.NotNull(player);
            // The instance is static and outlives a scene, so one left over from the previous
            // level would still be non-null; its destroyed flag and its scene's name tell them
            // apart.
            Assert.False(player.IsDestroyed);
            Assert.Equal(_scenes[load], player.SceneObject.Scene!.Name);
            Assert.False(CamMaster.instance!.IsDestroyed);
            Assert.Equal(_scenes[load], CamMaster.instance.SceneObject.Scene!.Name);
            GameMaster.instance!.NextLevel();
            _host.StepSeconds(1f);
        }
    }

    [Fact]
    public void What_a_level_spawns_at_its_root_goes_with_the_level()
    {
        Start();
        // Given no parent, so it lies at the root and no object of the level would take it along
        // when destroyed.
        var spawned = new SceneObject("Spear");

        GameMaster.instance!.NextLevel();
        _host.StepSeconds(1f);

        Assert.True(spawned.IsDestroyed);
    }

    [Fact]
    public void A_scene_with_the_shell_s_game_too_is_refused_by_the_game_master()
    {
        // Announced before the load, since the error is expected while the scene comes up.
        _host.ExpectError("both the shell's Game and the runner's GameMaster");
        SceneCatalogue.Register("Both", scene =>
        {
            ShellScene.Build(scene);
            RunnerScene.Build(scene, RunnerScene.Preset(Levels()));
        });

        SceneManager.LoadScene("Both");
        _host.StepSeconds(1f);

        Assert.True(GameMaster.instance!.IsRefused);
        Assert.Contains(_logged.ErrorLines, line => line.Contains("both the shell's Game and the runner's GameMaster", StringComparison.Ordinal));
    }

    private static LevelManager Manager => GameMaster.instance!.GetComponent<LevelManager>()!;

    /// <summary>
    /// Builds the levels from the text of RunnerRun.Level, changing only the name, and registers a
    /// builder for each scene that runs when the scene is loaded. The scene named by undrawn is
    /// kept out of the random draw.
    /// </summary>
    private static List<LevelData> Levels(string? undrawn = null)
    {
        var levels = new List<LevelData>();
        foreach (var scene in _scenes)
        {
            // The quotes are part of the replaced text, so a second property can follow the name:
            // "Test Run" becomes "Level C", "randomSelection": false, and the result is still
            // valid JSON.
            var name = scene == undrawn ? $"\"{scene}\", \"randomSelection\": false" : $"\"{scene}\"";
            var text = RunnerRun.Level.Replace("\"Test Run\"", name, StringComparison.Ordinal);
            var level = LevelFile.Parse($"{scene}.json", Encoding.UTF8.GetBytes(text)).Level!;
            SceneCatalogue.Register(level.Scene, s => LevelBuilder.Build(level, s));
            levels.Add(level);
        }

        return levels;
    }

    private void Start(string? undrawn = null)
    {
        RunnerScene.Register(Levels(undrawn));
        SceneManager.LoadScene(RunnerScene.Name);
        _host.StepSeconds(1f);
    }

    /// <summary>
    /// Keeps only the lines that have a design property, in the order of the file, so tests can
    /// compare the whole sequence of events.
    /// </summary>
    private string[] DesignEvents() =>
        [.. JsonLinesReader.Read(LocalAnalyticsFiles.GameFile(_host.DataFolder)).Where(l => l.TryGetProperty("design", out _)).Select(l => l.GetProperty("design").GetString()!)];
}
