/*
 * Checks loading, activating, replacing and unloading scenes, and what happens when a name is
 * unknown or user code throws. Scenes are builders registered by name; an asynchronous load is an
 * operation that advances as the host steps, runs the builder in its last frame and then wakes the
 * new objects. The probes in the scenes and some of the tests write to the static Probe.Journal,
 * so one list shows the order of building, callbacks and announcements. An additive load takes
 * four frames here, which is why many tests step that often.
 */
namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : HeadlessTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so both scenes are registered before every test
    /// body.
    /// </summary>
    public SceneManagerTests()
    {
        SceneCatalogue.Register("Shell", scene => new SceneObject("ShellRoot").AddComponent<Probe>());
        SceneCatalogue.Register("Level", scene =>
        {
            var stage = new SceneObject("Stage");
            new SceneObject("Rock", stage.Transform).AddComponent<Probe>();
            // Written after Rock exists, so its place ahead of "Rock.Awake" shows that objects do
            // not wake while the builder runs.
            Probe.Journal.Add("Level built");
        });
    }

    [Fact]
    public void An_additive_load_sits_at_point_nine_until_activation_is_released()
    {
        SceneManager.LoadScene("Shell");
        var operation = SceneManager.LoadSceneAsync("Level")!;
        operation.AllowSceneActivation = false;
        var completions = 0;
        operation.Completed += _ => completions++;
        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Host.Step();
            progress.Add(operation.Progress);
        }

        // Progress rises by 0.3 a frame and then waits at 0.9. Nothing has been built at that
        // point, as the next checks show.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(operation.IsDone);
        Assert.Null(SceneManager.GetSceneByName("Level"));
        Assert.DoesNotContain("Level built", Probe.Journal);

        // A single step is now enough to build the scene, wake its objects, raise Completed and
        // run their first frame.
        operation.AllowSceneActivation = true;
        Host.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completions);
        Assert.Equal(["Shell", "Level"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        Assert.Equal("Shell", SceneManager.ActiveScene.Name);
        var rock = SceneObject.Find("Rock")!;
        Assert.Same(SceneManager.GetSceneByName("Level"), rock.Scene);
        // ShellRoot's probe writes in these frames too, so its entries are filtered out.
        Assert.Equal(["Level built", "Rock.Awake", "Rock.Enable", "Rock.Start", "Rock.Update", "Rock.LateUpdate"], Probe.Journal.Where(entry => !entry.StartsWith("ShellRoot", StringComparison.Ordinal)));
    }

    [Fact]
    public void Objects_of_a_scene_being_built_wake_once_it_is_in_play_before_it_is_announced_and_start_that_frame()
    {
        // The announcement goes into the probes' journal to fix its place: after Awake and Enable,
        // before Start.
        SceneManager.SceneLoaded += scene => Probe.Journal.Add($"loaded {scene.Name}");
        SceneManager.LoadSceneAsync("Level");
        Host.StepFrames(4);

        Assert.Equal(["Level built", "Rock.Awake", "Rock.Enable", "loaded Level", "Rock.Start", "Rock.Update", "Rock.LateUpdate"], Probe.Journal);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_and_leaves_the_others_alone()
    {
        SceneManager.LoadScene("Shell");
        SceneManager.LoadSceneAsync("Level");
        Host.StepFrames(4);
        var level = SceneManager.GetSceneByName("Level")!;
        var rock = SceneObject.Find("Rock")!;
        var rockProbe = rock.GetComponent<Probe>()!;
        // This makes a new object in the middle of the unload. As the level is the active scene,
        // Debris joins the very scene that is going away and must be destroyed with it instead of
        // being left over.
        rockProbe.WhenDestroyed = () => new SceneObject("Debris").AddComponent<Probe>();
        SceneManager.SetActiveScene(level);
        Probe.Journal.Clear();

        var operation = SceneManager.UnloadSceneAsync("Level")!;
        Host.StepFrames(4);

        Assert.True(operation.IsDone);
        Assert.True(rock.IsDestroyed);
        Assert.False(level.IsLoaded);
        // The suffix "Update" removes both Update and LateUpdate entries. Debris has no Start,
        // since it is destroyed before its first frame.
        Assert.Equal(["Rock.Disable", "Rock.Destroy", "Debris.Awake", "Debris.Enable", "Debris.Disable", "Debris.Destroy"], Probe.Journal.Where(entry => !entry.StartsWith("ShellRoot", StringComparison.Ordinal) && !entry.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Null(SceneObject.Find("Debris"));
        Assert.Equal(["Shell"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        // The unloaded scene was the active one, so the role passes to the scene that remains.
        Assert.Equal("Shell", SceneManager.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("ShellRoot"));
    }

    [Fact]
    public void New_objects_join_the_active_scene()
    {
        SceneManager.LoadScene("Shell");
        SceneManager.LoadSceneAsync("Level");
        Host.StepFrames(4);
        var level = SceneManager.GetSceneByName("Level")!;

        Assert.True(SceneManager.SetActiveScene(level));
        var spawned = new SceneObject("spawned");

        Assert.Same(level, spawned.Scene);
        Assert.Same(level, new SceneObject("child", spawned.Transform).Scene);
    }

    [Fact]
    public void The_highest_priority_operation_waiting_runs_first()
    {
        var order = new List<string>();
        SceneManager.LoadSceneAsync("Shell")!.Completed += _ => order.Add("Shell");
        var urgent = SceneManager.LoadSceneAsync("Level")!;
        // The priority is set after both requests were made and still counts, so the choice is
        // made when an operation starts and not when it is queued.
        urgent.Priority = 5;
        urgent.Completed += _ => order.Add("Level");
        SceneManager.LoadingPriority = LoadingPriority.High;
        Host.StepFrames(8);

        Assert.Equal(["Level", "Shell"], order);
    }

    [Fact]
    public void A_replacing_load_unloads_every_other_scene()
    {
        SceneManager.LoadScene("Shell");
        var shellRoot = SceneObject.Find("ShellRoot")!;
        // Unlike the additive default, this mode removes Shell and makes the new scene the active
        // one.
        SceneManager.LoadSceneAsync("Level", LoadSceneMode.Replace);
        Host.StepFrames(4);

        Assert.True(shellRoot.IsDestroyed);
        Assert.Equal(["Level"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scenes_are_reported_and_failing_handlers_do_not_stop_the_frame()
    {
        Host.ExpectError("failed");
        var log = new LogRecorder();
        // An unknown name gives null and a logged warning from the asynchronous calls, but an
        // ArgumentException from LoadScene.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Null(SceneManager.UnloadSceneAsync("Nowhere"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));

        SceneManager.SceneLoaded += _ => throw new InvalidOperationException("handler failed");
        var operation = SceneManager.LoadSceneAsync("Level")!;
        operation.Completed += _ => throw new InvalidOperationException("completion failed");
        Host.StepFrames(5);

        Assert.True(operation.IsDone);
        // Start comes after the SceneLoaded handlers, so its entry proves that the frame went on
        // past the one that threw.
        Assert.Contains("Rock.Start", Probe.Journal);
        Assert.Contains(log.Errors, entry => entry.Message.Contains("handler failed", StringComparison.Ordinal));
        Assert.Contains(log.Errors, entry => entry.Message.Contains("completion failed", StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_whose_builder_throws_fails_its_load_and_leaves_nothing_behind()
    {
        Host.ExpectError("builder failed");
        SceneCatalogue.Register("Broken", scene =>
        {
            // The object is made before the throw, so the failed load has something to clean up.
            // It gets no callback, because waking waits for a builder that has finished.
            new SceneObject("Half", scene).AddComponent<Probe>();
            throw new InvalidOperationException("builder failed");
        });
        SceneManager.LoadScene("Shell");
        Host.Step();
        var log = new LogRecorder();
        var announced = new List<string>();
        SceneManager.SceneLoaded += scene => announced.Add(scene.Name);

        var operation = SceneManager.LoadSceneAsync("Broken")!;
        Host.StepFrames(5);

        Assert.True(operation.IsDone);
        // A failed load still counts as done, so code waiting for IsDone does not hang and has to
        // look at HasFailed.
        Assert.True(operation.HasFailed);
        Assert.Null(SceneManager.GetSceneByName("Broken"));
        Assert.Empty(announced);
        Assert.Empty(Probe.EntriesOf("Half"));
        Assert.Contains(log.Errors, entry => entry.Message.Contains("'Broken' could not be built", StringComparison.Ordinal) && entry.Message.Contains("builder failed", StringComparison.Ordinal));

        // The direct load has no operation to carry the failure, so it throws, with the builder's
        // own exception inside.
        var failure = Assert.Throws<InvalidOperationException>(() => SceneManager.LoadScene("Broken"));
        Assert.Equal("builder failed", failure.InnerException!.Message);
        Assert.Null(SceneManager.GetSceneByName("Broken"));
        Assert.Empty(announced);
        // The half-built object is looked for after one more step, once the frame has run.
        Host.Step();
        Assert.Null(SceneObject.Find("Half"));
    }

    [Fact]
    public void A_builder_places_its_objects_in_the_scene_it_is_given_while_another_is_active()
    {
        // Shell stays active throughout, so "Placed" can end up in "Given" through the scene
        // argument and not through the active scene.
        SceneCatalogue.Register("Given", scene => new SceneObject("Placed", scene));
        SceneManager.LoadScene("Shell");
        SceneManager.LoadSceneAsync("Given");
        Host.StepFrames(4);

        Assert.Equal("Given", SceneObject.Find("Placed")!.Scene!.Name);
        Assert.Equal("Shell", SceneManager.ActiveScene.Name);
    }
}
