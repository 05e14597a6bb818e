/*
 * Checks the two loaders that build object pools from presets over several frames: the component
 * TesPoolLoader, driven by the host's frames, and TesPoolLoaderSystem, driven by calls to Execute.
 * Both create five items per step and report start, progress and completion through events. The
 * Record overloads write these events into one list, so the tests can compare their exact order. A
 * last test reads a preset from a text resource.
 */
using Engine;
using Tessery.Pools;

namespace Tessery.Tests.Services.Pools;

public sealed class TesPoolLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _events = [];
    private readonly List<LogEntry> _lines = [];

    public TesPoolLoaderTests() => Log.Logged += _lines.Add;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_component_waits_a_frame_then_loads_twelve_items_five_per_frame()
    {
        var loader = new SceneObject("Loader").AddComponent<TesPoolLoader>();
        // The items make 7 + 0 + 5 = 12. Batches run across preset borders, giving 5, 10 and 12,
        // and the empty preset takes no step of its own.
        loader.pools = [Preset(7, "a"), Preset(0, "b"), Preset(5, "c")];
        loader.loadOnStart = true;
        Record(loader);
        loader.OnStart(_ => _events.Add("start callback")).OnComplete(_ => _events.Add("complete callback"));
        // Still counted as started while the completion is announced, so this does not restart.
        loader.EventComplete += aLoader => ((TesPoolLoader)aLoader).StartLoading();

        // The first step must raise nothing, since the component waits a frame before it announces
        // the start.
        _host.Step();
        Assert.Empty(_events);
        _host.StepFrames(6);

        Assert.Equal(["start", "start callback", "progress 5/12", "progress 10/12", "progress 12/12", "complete", "complete callback"], _events);
        Assert.Equal(12, TesPool.GetPoolNames().Count);
        Assert.Equal("Pools", SceneObject.Find("Pools")!.Name);
        // Each pool is a child of the common "Pools" object, so the child count matches the number
        // of names.
        Assert.Equal(12, SceneObject.Find("Pools")!.Transform.ChildCount);
    }

    [Fact]
    public void The_system_starts_at_once_and_steps_from_its_scenario()
    {
        var loader = new TesPoolLoaderSystem();
        loader.pools.Add(Preset(12, "x"));
        Record(loader);
        // Added after Record, so "complete" is listed before the restart adds its "start". Unlike
        // the component, the system can be started again from this event.
        loader.EventComplete += aLoader => ((TesPoolLoaderSystem)aLoader).StartLoading();

        loader.StartLoading();
        Assert.Equal(["start"], _events);
        // The second call comes during loading: it raises no event and only logs a line. The
        // restart on completion logs none, hence the single match below.
        loader.StartLoading();
        loader.Execute();
        loader.Execute();
        loader.Execute();

        Assert.Equal(["start", "progress 5/12", "progress 10/12", "progress 12/12", "complete", "start"], _events);
        Assert.Single(_lines, line => line.Message.EndsWith("Already started!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preset_is_read_from_a_resource_path_with_its_templates()
    {
        Resources.RegisterTemplate("Props/Coin", template => template.AddComponent<TesPoolable>());
        Resources.RegisterText("Pools/Props", "{\"items\": [{\"prefab\": \"Props/Coin\", \"initialSize\": 2, \"isGrow\": true}]}");
        // A path without a resource adds no preset and does not break the chain of calls.
        var loader = new TesPoolLoaderSystem().AddPreset("Pools/Props").AddPreset("Pools/Missing");

        // One item fits into the first step, so one Execute is enough. The pool is then found
        // under the last part of the template path.
        loader.StartLoading().Execute();

        var pool = TesPool.GetContainer("Coin")!;
        Assert.Single(loader.pools);
        Assert.Equal(2, pool.GrowCount);
        Assert.NotNull(pool.Get());
    }

    private void Record(TesPoolLoader aLoader)
    {
        aLoader.EventStart += _ => _events.Add("start");
        // Progress arrives as a fraction; times 12 and rounded it gives the item count, free of
        // floating-point error. This fits only tests that load twelve items.
        aLoader.EventProcess += (_, aProgress) => _events.Add($"progress {Math.Round(aProgress * 12)}/12");
        aLoader.EventComplete += _ => _events.Add("complete");
    }

    private void Record(TesPoolLoaderSystem aLoader)
    {
        aLoader.EventStart += _ => _events.Add("start");
        aLoader.EventProcess += (_, aProgress) => _events.Add($"progress {Math.Round(aProgress * 12)}/12");
        aLoader.EventComplete += _ => _events.Add("complete");
    }

    /// <summary>
    /// The prefix keeps item names apart between presets, as in a0 to a6 and c0 to c4; a count of
    /// zero gives an empty preset.
    /// </summary>
    private static TesPoolPreset Preset(int aCount, string aPrefix) => new()
    {
        items = [.. Enumerable.Range(0, aCount).Select(i => TesPoolTests.Item(aPrefix + i, initialSize: 1))],
    };
}
