/*
 * Exercises named object pools end to end on a headless engine: handing out, returning, growth
 * limits, callbacks, lookups, warnings and destruction. xUnit builds a fresh instance for each
 * test, so the host starts and the log handler is attached before the body runs, and Dispose shuts
 * the host down afterwards. Most tests build a template through Item, register it with
 * TesPool.Add, then reach the copies either through the returned pool or by name through the
 * static TesPool methods. Log entries gather in _lines, which the warning and debug tests read.
 */
using System.Numerics;
using Engine;
using Tessery.Pools;

namespace Tessery.Tests.Services.Pools;

public sealed class TesPoolTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _lines = [];

    public TesPoolTests() => Log.Logged += _lines.Add;

    public enum Kind
    {
        Coin,
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pool_that_may_not_grow_hands_out_its_copies_then_nothing_and_the_last_returned_first()
    {
        var pool = TesPool.Add(Item("Coin", initialSize: 3));

        // Three gets use up the three initial copies. Growth is off by default in Item, so the
        // fourth request has nothing to hand out.
        var copies = new[] { TesPool.Get("Coin"), TesPool.Get("Coin"), TesPool.Get("Coin") };

        Assert.All(copies, copy => Assert.True(copy!.ActiveSelf));
        Assert.Equal(3, copies.Distinct().Count());
        Assert.Null(TesPool.Get("Coin"));
        copies[1]!.GetComponent<TesPoolable>()!.ReturnToPool();
        Assert.False(copies[1]!.ActiveSelf);
        // The copy just returned is the only free one, so the next request must yield that same
        // object.
        Assert.Same(copies[1], TesPool.Get("Coin"));
        // GrowCount counts copies made, not requests served: four gets succeeded, yet it stays at
        // 3.
        Assert.Equal(3, pool.GrowCount);
    }

    [Fact]
    public void A_growing_pool_with_a_cap_counts_its_initial_copies()
    {
        var pool = TesPool.Add(Item("Coin", initialSize: 3, isGrow: true, isLimitCapacity: true, maxCapacity: 5));

        // ToList runs the six requests once and keeps the results. Left lazy, each assertion would
        // enumerate again and draw more copies from the pool.
        var handedOut = Enumerable.Range(0, 6).Select(_ => pool.Get()).ToList();

        Assert.Equal(5, handedOut.Count(copy => copy is not null));
        Assert.Null(handedOut[5]);
        // The three initial copies count towards the cap of 5, so only two more are made and the
        // sixth request gives null.
        Assert.Equal(5, pool.GrowCount);
    }

    [Fact]
    public void A_growing_pool_without_a_cap_keeps_growing()
    {
        var pool = TesPool.Add(Item("Coin", initialSize: 0, isGrow: true));

        var copies = Enumerable.Range(0, 20).Select(_ => pool.Get()).ToList();

        Assert.All(copies, Assert.NotNull);
        Assert.Equal(20, pool.GrowCount);
    }

    [Fact]
    public void Copies_are_named_after_the_template_and_live_inactive_under_the_holder()
    {
        var parent = new SceneObject("Root");
        TesPool.SetParent(parent);

        TesPool.Add(Item("Coin", initialSize: 2));

        var holder = parent.Transform.GetChild(0);
        Assert.Equal("Coin", holder.SceneObject.Name);
        Assert.Equal(2, holder.ChildCount);
        Assert.All(holder.Children, child => Assert.Equal(("Coin", false), (child.SceneObject.Name, child.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void Callbacks_run_once_and_events_every_time()
    {
        // The copy is taken out before any handler is attached, so this first extraction leaves no
        // entry in the list.
        var poolable = TesPool.Add(Item("Coin", initialSize: 1)).Get()!;
        var calls = new List<string>();
        poolable.EventExtractedFromPool += () => calls.Add("extracted event");
        poolable.EventPlacedToPool += () => calls.Add("placed event");
        poolable.OnReturned(() => calls.Add("returned callback")).OnExtracted(() => calls.Add("extracted callback"));

        poolable.ReturnToPool();
        TesPool.Get("Coin");
        poolable.ReturnToPool();
        TesPool.Get("Coin");

        // In the first round each one-shot callback comes just before its event. The second round
        // has events only, because the callbacks were used up.
        Assert.Equal(["returned callback", "placed event", "extracted callback", "extracted event", "placed event", "extracted event"], calls);
    }

    [Fact]
    public void Get_forms_place_the_copy_and_find_components_and_enumeration_names()
    {
        TesPool.Add(Item("Coin", initialSize: 3));
        var rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        var placed = TesPool.Get("Coin", new Vector3(1f, 2f, 3f), rotation)!;
        // The enumeration member's name is the pool name, so Kind.Coin finds the pool "Coin".
        var poolable = TesPool.Get<TesPoolable>(Kind.Coin, Vector3.One);

        Assert.Equal(new Vector3(1f, 2f, 3f), placed.Transform.Position);
        Assert.True(Quaternion.Dot(rotation, placed.Transform.Rotation) > 0.9999f);
        Assert.Equal(Vector3.One, poolable!.Transform.Position);
        // Two of the three copies are out, so the pool can still serve this request. The null
        // therefore comes from the missing Camera component, not from an exhausted pool.
        Assert.Null(TesPool.Get<Camera>("Coin"));
    }

    [Fact]
    public void Has_makes_one_copy_in_an_empty_pool_even_without_growth()
    {
        var pool = TesPool.Add(Item("Coin", initialSize: 0));
        TesPool.Add(Item("Plain", initialSize: 1));

        // The component check needs a copy to look at, so one is made although the pool starts
        // empty and may not grow.
        Assert.True(pool.Has<TesPoolable>());
        Assert.Equal(1, pool.GrowCount);
        Assert.False(pool.Has<Camera>());
        Assert.Equal(["Coin", "Plain"], TesPool.GetPoolNames());
        Assert.Equal(["Coin", "Plain"], TesPool.GetPoolNames<TesPoolable>());
    }

    [Fact]
    public void A_template_without_a_poolable_and_unknown_names_are_warned_about_in_the_editor_log()
    {
        // Built by hand because Item would add the TesPoolable whose absence is being tested.
        var template = SceneObject.CreateDormant("Rock");
        var pool = TesPool.Add(new TesPoolPreset.Item { prefab = template, initialSize = 1, isGrow = true });

        Assert.Null(pool.Get());
        Assert.Null(TesPool.Get("Nothing"));
        // This object was never handed out by a pool, so returning it only produces a warning.
        new SceneObject("Loose").AddComponent<TesPoolable>().ReturnToPool();
        _host.Step();

        var warnings = _lines.Where(line => line.Severity == LogSeverity.Warning).Select(line => line.Message).ToList();
        Assert.Contains(warnings, text => text.Contains("[Editor] ", StringComparison.Ordinal) && text.EndsWith("Component `TesPoolable` not found for the prefab `Rock`.", StringComparison.Ordinal));
        Assert.Contains(warnings, text => text.Contains("Can't add object into pool because it is null!", StringComparison.Ordinal));
        Assert.Contains(warnings, text => text.Contains("TesPool", StringComparison.Ordinal) && text.EndsWith("Can't find the `Nothing` in the pool!", StringComparison.Ordinal));
        Assert.Contains(warnings, text => text.EndsWith("Object `Loose` is not polled and trying to returning to the pool.", StringComparison.Ordinal));
        Assert.Equal(0, SceneObject.Find("Rock")!.Transform.ChildCount);
    }

    [Fact]
    public void DebugInfo_logs_how_far_each_pool_grew()
    {
        A.stripHtmlTags = true;
        TesPool.Add(Item("Coin", initialSize: 2));
        TesPool.Add(Item("Gem", initialSize: 0));

        TesPool.DebugInfo();

        // The whole log is compared, so the pool "Gem", which made no copies, must not add a line.
        Assert.Equal(["TesPool ► Pool `Coin` grew by 2"], _lines.Select(line => line.Message));
    }

    [Fact]
    public void A_destroyed_copy_forgets_its_pool()
    {
        var poolable = TesPool.Add(Item("Coin", initialSize: 1)).Get()!;

        SceneObject.Destroy(poolable.SceneObject);
        // A frame is run after the destroy request before the link to the pool is checked.
        _host.Step();

        Assert.Null(poolable.Pool);
    }

    /// <summary>
    /// Builds a dormant template that already carries the component pools require. With the
    /// defaults the pool neither grows nor has a cap. maxCapacity matters only together with
    /// isLimitCapacity: a growing pool left at 0 without the flag still reaches 20 copies.
    /// </summary>
    internal static TesPoolPreset.Item Item(string aName, int initialSize, bool isGrow = false, bool isLimitCapacity = false, int maxCapacity = 0)
    {
        var template = SceneObject.CreateDormant(aName);
        template.AddComponent<TesPoolable>();
        return new TesPoolPreset.Item { prefab = template, initialSize = initialSize, isGrow = isGrow, isLimitCapacity = isLimitCapacity, maxCapacity = maxCapacity };
    }
}
