/*
 * Runs the level loader and level manager through whole load, unload and replace cycles on a
 * headless host, and checks the order, timing, history and log lines they produce. xUnit builds a
 * new instance for each test case, so a test starts with a fresh fixture, whose default preset
 * holds the three levels A, B and C. Handlers add text to a shared step list while the host is
 * stepped, so they must be attached before the frames that raise their events. StepUntilLoaded
 * waits for the manager's finish event, which comes later than the loader's own.
 */
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.App.Levels;

public sealed class LevelLoadingTests : IDisposable
{
    private readonly LevelFixture _fixture = new();
    private readonly List<string> _steps = [];

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_load_reports_its_progress_then_the_loader_then_the_level_ready_step_in_order()
    {
        // Added before the load, so that its Initialize runs during it and records whether the
        // level's entity is already in the engine at that moment.
        var initializer = TesEngine.Add<Probe>(5);
        initializer.OnInitialize = () => _steps.Add("engine initialised, entity " + (_fixture.EntityOf("A").IsAddedToEngine ? "in" : "out"));
        _fixture.Loader.EventBeginLoading += (aName, aProgress) => _steps.Add($"begin {aName} {aProgress}");
        // Progress is rounded to one decimal in the text, so small float errors in the steps do
        // not upset the comparison.
        _fixture.Loader.EventProcessLoading += (aName, aProgress) => _steps.Add($"progress {aName} {aProgress:0.0}");
        _fixture.Loader.EventFinishLoading += (aName, aProgress) => _steps.Add($"loader finish {aName} {aProgress}");
        _fixture.Manager.EventFinishLoading += () => _steps.Add("manager finish");

        // The callback can be armed after the load is asked for, because the load only completes
        // while frames are stepped. StepUntilLoaded stops after the frame that raised the
        // manager's event, so the callback must run in that same frame to be in the list.
        _fixture.Manager.LoadLevel(0).OnLoaded(() => _steps.Add("loaded callback"));
        _fixture.StepUntilLoaded();

        Assert.Equal(
        [
            "begin A 0", "progress A 0.3", "progress A 0.6", "progress A 0.9", "progress A 1.0", "loader finish A 1",
            "engine initialised, entity in", "manager finish", "loaded callback",
        ],
            _steps);
        Assert.True(_fixture.Manager.IsLevelLoaded);
        Assert.Equal("A", _fixture.Loader.CurrentScene);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_never_declared_loaded()
    {
        // The builder below throws, so the host is told beforehand which error text to expect.
        _fixture.Host.ExpectError("could not be built");
        SceneCatalogue.Register("Broken", _ => throw new InvalidOperationException("no ground"));
        _fixture.Loader.EventFinishLoading += (aName, _) => _steps.Add("finish " + aName);

        _fixture.Loader.LoadScene("Broken");
        // A fixed count is used because StepUntilLoaded would fail the test when no level arrives.
        // At 60 frames a second 40 frames are about 0.67 s, well past the quarter second after
        // which a good scene is declared finished.
        _fixture.Host.StepFrames(40);

        Assert.Empty(_steps);
        Assert.False(_fixture.Loader.HasScene);
        Assert.DoesNotContain("Broken", _fixture.Loader.scenesHistory);
    }

    [Fact]
    public void The_load_is_declared_finished_a_quarter_second_after_the_engine_has_the_scene()
    {
        // Minus one marks an event that never came; a missing one pushes the difference below
        // outside the accepted range.
        var sceneInAt = -1f;
        var finishedAt = -1f;
        SceneManager.SceneLoaded += _ => sceneInAt = Time.TimeSinceStart;
        _fixture.Loader.EventFinishLoading += (_, _) => finishedAt = Time.TimeSinceStart;

        _fixture.Manager.LoadLevel(1);
        _fixture.StepUntilLoaded();

        // A wait can only end on a frame, so up to one frame more than 0.25 s is accepted, about
        // 0.267 s at 60 frames a second. The small allowance below covers float rounding.
        Assert.InRange(finishedAt - sceneInAt, 0.25f - 1e-4f, 0.25f + HeadlessHost.DefaultFrameTime);
        Assert.Contains("[LevelLoader] ► Start loading `B` scene.", _fixture.Logged.Lines);
        Assert.Matches(@"Scene `B` loaded in \d+(\.\d+)? ms\.", string.Join('\n', _fixture.Logged.Lines));
    }

    [Fact]
    public void A_level_change_takes_the_entities_out_a_tenth_of_a_second_before_the_scene_goes()
    {
        _fixture.Manager.LoadLevel(0);
        _fixture.StepUntilLoaded();
        // Taken while A is still loaded, so the unload handler can ask this very object for its
        // state later.
        var entityA = _fixture.EntityOf("A");
        TesEngine.Add<Probe>(5).OnCleanup = () => _steps.Add("cleanup");
        var askedAt = Time.TimeSinceStart;
        var beganAt = -1f;
        _fixture.Loader.EventBeginUnloading += (aName, _) =>
        {
            beganAt = Time.TimeSinceStart;
            _steps.Add("begin unloading " + aName + ", entity " + (entityA.IsAddedToEngine ? "in" : "out"));
        };
        SceneManager.SceneUnloaded += aScene => _steps.Add("engine unloaded " + aScene.Name);
        _fixture.Loader.EventFinishUnloading += (aName, _) => _steps.Add("finish unloading " + aName);
        _fixture.Loader.EventBeginLoading += (aName, _) => _steps.Add("begin loading " + aName);
        _fixture.Loader.OnFinishUnloading(() => _steps.Add("finish unloading callback"));

        _fixture.Manager.OnUnloaded(() => _steps.Add("unloaded callback")).UnloadCurrentAndLoad(2);
        _fixture.StepUntilLoaded();

        Assert.InRange(beganAt - askedAt, 0.1f - 1e-4f, 0.1f + HeadlessHost.DefaultFrameTime);
        // The manager's unloaded callback belongs to the engine's cleanup, a tenth of a second
        // before the loader begins to unload, and not to the scene's end. Loading C begins before
        // the loader's own finish callback runs, so that callback must not count on an idle
        // loader.
        Assert.Equal(
            ["cleanup", "unloaded callback", "begin unloading A, entity out", "engine unloaded A", "finish unloading A", "begin loading C", "finish unloading callback"],
            _steps);
        Assert.True(_fixture.EntityOf("C").IsAddedToEngine);
        // The history lists names in the order they were loaded, so A stays in it after its scene
        // has gone.
        Assert.Equal(["A", "C"], _fixture.Manager.ScenesHistory);
        Assert.Matches(@"Scene `A` unloaded in \d+(\.\d+)?ms\.", string.Join('\n', _fixture.Logged.Lines));
    }

    [Fact]
    public void The_finish_of_an_unload_names_the_scene_loaded_last_whatever_was_unloaded()
    {
        // The loader is called directly, with no unload asked for between the two loads. B is
        // therefore the last name loaded, and it is the name the event carries when A goes.
        _fixture.Loader.LoadScene("A");
        _fixture.Host.StepSeconds(1f);
        _fixture.Loader.LoadScene("B");
        _fixture.Host.StepSeconds(1f);
        var finished = new List<string>();
        _fixture.Loader.EventFinishUnloading += (aName, _) => finished.Add(aName);

        _fixture.Loader.UnloadScene("A");
        _fixture.Host.StepSeconds(1f);

        Assert.Equal(["B"], finished);
        Assert.Null(SceneManager.GetSceneByName("A"));
        Assert.False(_fixture.Loader.HasScene);
    }

    [Fact]
    public void Eleven_loads_leave_the_last_ten_names_oldest_first()
    {
        Assert.Equal(string.Empty, _fixture.Manager.LastScene);
        var order = new List<string>();
        for (var i = 0; i < 11; i++)
        {
            // The names run A B C D A B C D A B C. Ten are kept, so the first A drops out, and the
            // last is index 10 % 4 = 2, which is C. Loading by name also reaches D, which the
            // three-level preset does not list.
            var name = LevelFixture.SceneNames[i % 4];
            order.Add(name);
            if (i == 0)
            {
                _fixture.Manager.LoadLevel(name);
            }
            else
            {
                _fixture.Manager.UnloadCurrentAndLoad(name);
            }

            _fixture.StepUntilLoaded();
        }

        Assert.Equal(order.Skip(1), _fixture.Manager.ScenesHistory);
        Assert.Equal("C", _fixture.Manager.LastScene);
        // Level scenes have one-letter names, so the filter leaves out any other scene the engine
        // holds.
        Assert.Equal(["C"], SceneManager.LoadedScenes.Select(s => s.Name).Where(n => n.Length == 1));
    }

    /// <summary>
    /// The preset has three levels, so 0 to 2 are valid and these are the nearest values outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_out_of_bounds_is_warned_of_and_loads_nothing_keeping_the_callback(int aIndex)
    {
        var callbacks = 0;
        // Both calls refuse the index, which gives the two warnings counted below. Neither uses up
        // the callback, so it is still armed for the valid load and runs once then.
        _fixture.Manager.OnLoaded(() => callbacks++).LoadLevel(aIndex).UnloadCurrentAndLoad(aIndex);
        _fixture.Host.StepSeconds(1f);

        Assert.Equal(2, _fixture.Logged.WarningLines.Count(m => m.Contains($"Index of level out of bounds ({aIndex}).", StringComparison.Ordinal)));
        Assert.Empty(_fixture.Manager.ScenesHistory);
        _fixture.Manager.LoadLevel(0);
        _fixture.StepUntilLoaded();
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_loaded_callback_may_arm_the_next_one_from_inside()
    {
        _fixture.Manager.OnLoaded(() =>
        {
            _steps.Add("first");
            // The manager has to let go of the stored callback before calling it; clearing it
            // afterwards would also wipe the one armed here. Each callback serves one load, so
            // "first" is not repeated when level 1 comes in.
            _fixture.Manager.OnLoaded(() => _steps.Add("second"));
        }).LoadLevel(0);
        _fixture.StepUntilLoaded();

        _fixture.Manager.UnloadCurrentAndLoad(1);
        _fixture.StepUntilLoaded();

        Assert.Equal(["first", "second"], _steps);
    }

    [Fact]
    public void An_unload_with_nothing_loaded_finishes_with_its_events_and_an_empty_name()
    {
        var finished = new List<string>();
        _fixture.Loader.EventFinishUnloading += (aName, _) => finished.Add(aName);
        var unloaded = 0;

        // The unload must run to its end even with nothing to remove, since the load of level 1
        // (B) follows from its finish.
        _fixture.Manager.OnUnloaded(() => unloaded++).UnloadCurrentAndLoad(1);
        _fixture.StepUntilLoaded();

        Assert.Equal([string.Empty], finished);
        Assert.Equal(1, unloaded);
        Assert.Equal("B", _fixture.Manager.LastScene);
        Assert.Empty(_fixture.Logged.Errors);
    }

    [Fact]
    public void A_manager_without_a_preset_or_a_loader_says_so()
    {
        _fixture.Manager.levelsPreset = null;

        Assert.Equal(0, _fixture.Manager.TotalLevels);
        _fixture.Manager.LoadLevel(0);
        // This object has no LevelLoader beside the manager, unlike the fixture's. No frame is
        // stepped before the log is read, so the error must be written while the component is
        // being added.
        new SceneObject("Lonely").AddComponent<LevelManager>();

        var errors = _fixture.Logged.ErrorLines.ToList();
        Assert.Equal(2, errors.Count(m => m.Contains("LevelsPreset is not setted!", StringComparison.Ordinal)));
        Assert.Contains(errors, m => m.Contains("[LevelManager]", StringComparison.Ordinal) && m.Contains("LevelLoader is required", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lends the engine's initialise and cleanup calls to a test as delegates. An unset delegate is
    /// skipped, so a test sets only the one it watches.
    /// </summary>
    private sealed class Probe : ISystem, IInitializeSystem, ICleanupSystem
    {
        public Action? OnInitialize { get; set; }

        public Action? OnCleanup { get; set; }

        public void AddedToEngine()
        {
        }

        public void RemovedFromEngine()
        {
        }

        public void Initialize() => OnInitialize?.Invoke();

        public void Cleanup() => OnCleanup?.Invoke();
    }
}
