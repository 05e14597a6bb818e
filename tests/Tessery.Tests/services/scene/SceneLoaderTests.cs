/*
 * Follows a SceneLoader through loading, unloading and failure by recording what it raises, frame
 * by frame. The constructor registers two small scenes and subscribes to the six loader events,
 * each of which adds a line to _events, so a test can compare the exact order. Loader calls only
 * start a routine; the tests then step the host to move it on. A scene becomes current and enters
 * the history only when its load finishes, and log entries in _lines back up the timing and error
 * checks.
 */
using Engine;
using Tessery.Scene;

namespace Tessery.Tests.Services.Scene;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _events = [];
    private readonly List<LogEntry> _lines = [];
    private readonly SceneLoader _loader;

    public SceneLoaderTests()
    {
        // Must be set before anything is logged, because the tests compare messages as plain text.
        A.stripHtmlTags = true;
        A.verbosity = Verbosity.Verbose;
        Log.Logged += _lines.Add;
        // Each scene builds one object with a distinct name, so finding that object shows whether
        // the scene is present.
        SceneCatalogue.Register("A", _ => new SceneObject("in A"));
        SceneCatalogue.Register("B", _ => new SceneObject("in B"));
        _loader = new SceneObject("Loader").AddComponent<SceneLoader>();
        _loader.EventBeginLoading += name => _events.Add("begin load " + name);
        _loader.EventProcessLoading += (name, progress) => _events.Add($"load {name} {progress:0.0}");
        _loader.EventFinishLoading += name => _events.Add("loaded " + name);
        _loader.EventBeginUnloading += name => _events.Add("begin unload " + name);
        _loader.EventProcessUnloading += (name, progress) => _events.Add($"unload {name} {progress:0.0}");
        _loader.EventFinishUnloading += name => _events.Add("unloaded " + name);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_waits_one_frame_then_reports_progress_and_finishes()
    {
        _loader.OnBeginLoading(name => _events.Add("begin callback " + name)).OnFinishLoading(name => _events.Add("finish callback " + name));

        _loader.LoadScene("A");
        // LoadScene raises nothing itself; even the begin event waits for the first step.
        Assert.Empty(_events);
        _host.Step();
        Assert.Equal(["begin callback A", "begin load A"], _events);
        _host.StepFrames(10);

        // The one-shot callbacks wrap the events: the begin callback comes before its event and
        // the finish callback after. Progress is rounded to one decimal, giving four reports.
        Assert.Equal(["begin callback A", "begin load A", "load A 0.3", "load A 0.6", "load A 0.9", "load A 1.0", "loaded A", "finish callback A"], _events);
        Assert.True(_loader.HasScene);
        Assert.Equal("A", _loader.CurrentScene);
        Assert.Equal(["A"], _loader.scenesHistory);
        Assert.NotNull(SceneObject.Find("in A"));
        Assert.Contains(_lines, line => line.Message == "SceneLoader ► Start loading `A` scene.");
        Assert.Contains(_lines, line => line.Message.StartsWith("SceneLoader ► Scene `A` loaded in ", StringComparison.Ordinal) && line.Message.EndsWith(" ms.", StringComparison.Ordinal));
    }

    [Fact]
    public void UnloadCurrentAndLoad_without_a_scene_loads_at_once()
    {
        _loader.UnloadCurrentAndLoad("B");
        _host.StepFrames(10);

        // With no current scene there is nothing to unload, so no unload event appears and loading
        // starts directly.
        Assert.Equal(["begin load B", "load B 0.3", "load B 0.6", "load B 0.9", "load B 1.0", "loaded B"], _events);
    }

    [Fact]
    public void UnloadCurrentAndLoad_unloads_the_current_scene_before_loading_the_next()
    {
        _loader.LoadScene("A");
        _host.StepFrames(10);
        // Drops the events of the first load, so the list below holds the switch alone.
        _events.Clear();

        _loader.UnloadCurrentAndLoad("B");
        _host.StepFrames(20);

        // The unload must finish completely before the load begins; the two sets of reports never
        // mix.
        Assert.Equal(
            ["begin unload A", "unload A 0.3", "unload A 0.6", "unload A 0.9", "unload A 1.0", "unloaded A", "begin load B", "load B 0.3", "load B 0.6", "load B 0.9", "load B 1.0", "loaded B"],
            _events);
        Assert.Null(SceneObject.Find("in A"));
        Assert.NotNull(SceneObject.Find("in B"));
        Assert.Equal("B", _loader.CurrentScene);
        Assert.Equal(["A", "B"], _loader.scenesHistory);
        Assert.Contains(_lines, line => line.Message.StartsWith("SceneLoader ► Scene `A` unloaded in ", StringComparison.Ordinal));

        _loader.UnloadCurrentAndLoad("A");
        _host.StepFrames(20);
        // The history gains an entry for each finished load. Unloading removes nothing and a
        // repeated name is added again.
        Assert.Equal(["A", "B", "A"], _loader.scenesHistory);
    }

    [Fact]
    public void One_shot_callbacks_run_once_and_a_later_one_replaces_an_earlier_one()
    {
        var calls = new List<string>();
        // A single slot holds this callback, so the second registration displaces the first.
        _loader.OnFinishUnloading(_ => calls.Add("first")).OnFinishUnloading(name => calls.Add("second " + name));

        _loader.LoadScene("A");
        _host.StepFrames(10);
        _loader.UnloadScene("A");
        _host.StepFrames(10);
        // A second load and unload shows that the callback was used up: two unloads finish but
        // only one call is recorded.
        _loader.LoadScene("A");
        _host.StepFrames(10);
        _loader.UnloadScene("A");
        _host.StepFrames(10);

        Assert.Equal(["second A"], calls);
        Assert.False(_loader.HasScene);
        Assert.Equal(string.Empty, _loader.CurrentScene);
    }

    [Fact]
    public void The_finish_comes_a_frame_after_the_operation_is_done()
    {
        _loader.LoadScene("A");
        _host.Step();
        // Steps until the frame that reports full progress and stops there, before the routine can
        // go on to its finish.
        while (!_events.Contains("load A 1.0"))
        {
            _host.Step();
        }

        // Full progress does not yet make the scene current. That happens one frame later,
        // together with the finish event, so callers should wait for the event and not for 1.0.
        Assert.False(_loader.HasScene);
        _host.Step();
        Assert.Equal("loaded A", _events[^1]);
        Assert.True(_loader.HasScene);
    }

    [Fact]
    public void An_unknown_scene_ends_the_routine_without_finishing()
    {
        _host.ExpectError("is not in the scene catalogue");
        _loader.LoadScene("missing");
        _host.StepFrames(10);

        // The begin event is raised before the name is looked up, so it is all that an unknown
        // scene leaves behind.
        Assert.Equal(["begin load missing"], _events);
        Assert.False(_loader.HasScene);
        Assert.Empty(_loader.scenesHistory);
        Assert.Contains(_lines, line => line.Message.Contains("missing", StringComparison.Ordinal) && line.Severity == LogSeverity.Error);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_ends_the_routine_without_finishing()
    {
        _host.ExpectError("could not be built");
        SceneCatalogue.Register("Broken", _ => throw new InvalidOperationException("no ground"));
        _loader.LoadScene("Broken");
        _host.StepFrames(10);

        // This scene is in the catalogue and fails only when its builder throws. The check covers
        // the first event and the missing finish, leaving open whether progress is reported in
        // between.
        Assert.DoesNotContain("loaded Broken", _events);
        Assert.Equal("begin load Broken", _events[0]);
        Assert.False(_loader.HasScene);
        Assert.Empty(_loader.scenesHistory);
    }
}
