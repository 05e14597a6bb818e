/*
 * Checks that the static TesEngine passes its calls on to the root scenario it holds, and that
 * this root can be replaced. A nested scenario whose overrides just write their names is added as
 * a member, so its journal shows which calls came through the root.
 */
using Engine;
using Tessery.Core;

namespace Tessery.Tests.Core.Scenarios;

public sealed class TesEngineRootTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Root_facade_forwards_every_walk_to_the_systems_scenario()
    {
        var walker = TesEngine.Add<EveryWalkSystem>(0);
        // The typed Add has built the system with a journal of its own, so the shared one is put
        // in before the first walk.
        walker.Journal = _journal;

        TesEngine.Initialize();
        TesEngine.Execute();
        TesEngine.ExecuteFixed();
        TesEngine.Cleanup();
        TesEngine.Reset();
        TesEngine.Deinitialize();
        TesEngine.Disable();
        // The root is disabled now, so this call leaves no entry: the journal goes straight from
        // Disable to Enable.
        TesEngine.Execute();
        TesEngine.Enable();

        Assert.Equal(["Initialize", "Execute", "ExecuteFixed", "Cleanup", "Reset", "Deinitialize", "Disable", "Enable"], _journal);
        Assert.Same(walker, TesEngine.Remove<EveryWalkSystem>());
        Assert.Null(TesEngine.Get<EveryWalkSystem>());
    }

    [Fact]
    public void Root_scenario_is_named_systems_and_can_be_replaced()
    {
        Assert.Equal("Systems", TesEngine.Scenario.Name);
        var replacement = new TesScenario("replacement");

        TesEngine.Scenario = replacement;
        TesEngine.Add(new ExecuteOnlySystem(_journal), 0);
        // Called on the replacement directly, which shows that TesEngine.Add placed the system
        // there and not in the earlier root.
        replacement.Execute();

        Assert.Equal(["executeOnly"], _journal);
    }

    /// <summary>
    /// Derives from TesScenario so that one member can receive all the walks. The overrides do not
    /// call the base, so the journal entry is their whole effect.
    /// </summary>
    private sealed class EveryWalkSystem : TesScenario
    {
        public EveryWalkSystem()
            : base("every walk")
        {
        }

        public List<string> Journal { get; set; } = [];

        public override void Initialize() => Journal.Add(nameof(Initialize));

        public override void Deinitialize() => Journal.Add(nameof(Deinitialize));

        public override void Execute() => Journal.Add(nameof(Execute));

        public override void ExecuteFixed() => Journal.Add(nameof(ExecuteFixed));

        public override void Cleanup() => Journal.Add(nameof(Cleanup));

        public override void Disable() => Journal.Add(nameof(Disable));

        public override void Enable() => Journal.Add(nameof(Enable));

        public override void Reset() => Journal.Add(nameof(Reset));
    }
}
