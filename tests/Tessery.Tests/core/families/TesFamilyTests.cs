/*
 * Checks that the node lists handed out by TesEngine.GetNodes follow their matching entities
 * through registration, component changes and removal, and that simple systems walk those lists.
 * Tests request a list and register entities in either order, then compare counts, node identity
 * and node contents. Two nested systems record the nodes their update step receives, and one of
 * them unregisters entities in the middle of the walk. Each test has its own host, so it starts
 * without families or entities.
 */
using Engine;
using Tessery.Core;
using Tessery.Tests.Core.Entities;

namespace Tessery.Tests.Core.Families;

public sealed class TesFamilyTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Family_built_after_registration_holds_the_matching_entities_with_filled_nodes()
    {
        var withAlpha = Register("a", typeof(Alpha));
        // Has neither component and must stay out, so 2 of the 3 registered entities are expected,
        // in the order of registration.
        Register("none");
        var withBoth = Register("ab", typeof(Alpha), typeof(Beta));

        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();

        Assert.Equal(2, nodes.Count);
        Assert.Same(withAlpha, nodes[0].Entity);
        Assert.Same(withAlpha.Get<Alpha>(), nodes[0].Component1);
        Assert.Same(withBoth, nodes[1].Entity);
        Assert.Same(nodes, TesEngine.GetNodes<TesNode<Alpha>>());
    }

    [Fact]
    public void Family_built_before_registration_fills_as_entities_arrive()
    {
        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();

        Register("a", typeof(Alpha));

        Assert.Equal(1, nodes.Count);
    }

    [Fact]
    public void Families_follow_component_additions_and_removals()
    {
        var single = TesEngine.GetNodes<TesNode<Alpha>>();
        var pair = TesEngine.GetNodes<TesNode<Alpha, Beta>>();
        var entity = Register("e", typeof(Alpha));
        // The counters are attached after registration, so they see just what the Beta changes
        // cause. Gaining or losing a type that the single family does not name must raise nothing
        // there.
        var singleChanges = 0;
        single.EventNodeAdded += _ => singleChanges++;
        single.EventNodeRemoved += _ => singleChanges++;

        var beta = entity.Add<Beta>();
        Assert.Equal((1, 1), (single.Count, pair.Count));
        Assert.Same(beta, pair[0].Component2);

        entity.Remove(beta);
        Assert.Equal((1, 0), (single.Count, pair.Count));
        Assert.Equal(0, singleChanges);
    }

    [Fact]
    public void Retired_and_re_registered_entity_gets_its_recycled_node_rewritten()
    {
        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();
        var first = Register("first", typeof(Alpha));
        // Held across the removal to compare identity: the family gives the same node object to
        // the next entity and overwrites its members. A node kept past its entity's removal can
        // therefore come to describe another entity.
        var node = nodes[0];
        TesEngine.RemoveEntity(first);

        var second = Register("second", typeof(Alpha));

        Assert.Same(node, nodes[0]);
        Assert.Same(second, node.Entity);
        Assert.Same(second.Get<Alpha>(), node.Component1);
    }

    [Fact]
    public void Released_family_stops_updating_and_a_new_request_builds_a_new_list()
    {
        var released = TesEngine.GetNodes<TesNode<Alpha>>();
        // Released while empty, before the entity arrives: this list stays at 0, while the next
        // request builds another one that finds the 1 entity already registered.
        TesEngine.ReleaseNodes(released);
        Register("a", typeof(Alpha));

        var rebuilt = TesEngine.GetNodes<TesNode<Alpha>>();

        Assert.NotSame(released, rebuilt);
        Assert.Equal((0, 1), (released.Count, rebuilt.Count));
    }

    [Fact]
    public void Derived_component_removal_does_not_take_the_entity_out()
    {
        // Alpha matches this family by inheritance from Component. Taking Alpha off must leave the
        // entity listed, so the count stays 1.
        var nodes = TesEngine.GetNodes<TesNode<Component>>();
        var entity = Register("e", typeof(Alpha));

        entity.Remove<Alpha>();

        Assert.Equal(1, nodes.Count);
    }

    /// <summary>
    /// The constructor itself rejects a node type with two Alpha members, so no engine call is
    /// needed. Throws matches the exact exception type, so an ArgumentNullException about the null
    /// argument would not pass.
    /// </summary>
    [Fact]
    public void Node_type_naming_a_component_type_twice_cannot_be_built() =>
        Assert.Throws<ArgumentException>(() => new TesFamily<TwiceAlpha>(null));

    [Fact]
    public void Removing_the_current_node_while_walking_from_the_end_visits_every_node_once()
    {
        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();
        for (var i = 0; i < 5; i++)
        {
            Register("e" + i, typeof(Alpha));
        }

        var visited = new List<string>();
        // Going down from the last index keeps the unvisited nodes in place when the current one
        // leaves. Indices 3 and 1 are odd, so e3 and e1 go and 5 - 2 = 3 remain.
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var entity = nodes[i].Entity!;
            visited.Add(entity.Name);
            if (i % 2 == 1)
            {
                TesEngine.RemoveEntity(entity);
            }
        }

        Assert.Equal(["e4", "e3", "e2", "e1", "e0"], visited);
        Assert.Equal(3, nodes.Count);
    }

    [Fact]
    public void Simple_system_hands_every_node_to_update_node_and_releases_its_family_on_removal()
    {
        Register("a", typeof(Alpha), typeof(Beta));
        Register("b", typeof(Alpha), typeof(Beta));
        var system = TesEngine.Add<CountingSystem>(0);
        // Yields the list the system already works on. Once the system is removed, its family is
        // released and a further request gives a different list, even though this variable still
        // holds the old one.
        var nodes = TesEngine.GetNodes<TesNode<Alpha, Beta>>();

        TesEngine.Execute();
        TesEngine.Remove(system);

        Assert.Equal(["b", "a"], system.Visited);
        Assert.NotSame(nodes, TesEngine.GetNodes<TesNode<Alpha, Beta>>());
    }

    [Fact]
    public void A_simple_system_step_may_unregister_more_than_its_own_entity_without_failing()
    {
        var first = Register("a", typeof(Alpha), typeof(Beta));
        Register("b", typeof(Alpha), typeof(Beta));
        var last = Register("c", typeof(Alpha), typeof(Beta));
        var system = TesEngine.Add<UnregisteringSystem>(0);
        // During the step for c both c and a leave, so the list shrinks from 3 nodes to 1.
        // Counting down from index 2 would next ask for index 1, past the end; the walk must still
        // reach b and pass over a.
        system.Leaving["c"] = [last, first];

        TesEngine.Execute();

        Assert.Equal(["c", "b"], system.Visited);
        TesEngine.Remove(system);
    }

    /// <summary>
    /// A family is built here while the engine is in the middle of telling families about one
    /// entity. The expected count follows from the state after the event: the entity still has Beta
    /// and is registered in each case but "unregister", where it has left and the count is 0.
    /// </summary>
    [Theory]
    [InlineData("register", 1)]
    [InlineData("unregister", 0)]
    [InlineData("add component", 1)]
    [InlineData("remove component", 1)]
    public void A_node_handler_may_ask_for_a_new_family_while_an_entity_event_runs(string aEvent, int aNewFamilyCount)
    {
        var alphas = TesEngine.GetNodes<TesNode<Alpha>>();
        // The "add component" case starts without Alpha, because adding it is what must raise the
        // event; the other cases start with both components.
        var entity = TesEngineEntityTests.Entity("e", aEvent == "add component" ? [typeof(Beta)] : [typeof(Alpha), typeof(Beta)]);
        if (aEvent != "register")
        {
            TesEngine.AddEntity(entity);
        }

        // Filled by whichever handler runs first, and ??= keeps later events from asking again.
        // The handlers are attached after the setup registration, so that registration cannot
        // trigger them.
        TesNodeList<TesNode<Beta>>? betas = null;
        alphas.EventNodeAdded += _ => betas ??= TesEngine.GetNodes<TesNode<Beta>>();
        alphas.EventNodeRemoved += _ => betas ??= TesEngine.GetNodes<TesNode<Beta>>();

        switch (aEvent)
        {
            case "register":
                TesEngine.AddEntity(entity);
                break;
            case "unregister":
                TesEngine.RemoveEntity(entity);
                break;
            case "add component":
                entity.Add<Alpha>();
                break;
            default:
                entity.Remove<Alpha>();
                break;
        }

        Assert.NotNull(betas);
        Assert.Equal(aNewFamilyCount, betas.Count);
    }

    private static TesEntity Register(string aName, params Type[] aComponents)
    {
        var entity = TesEngineEntityTests.Entity(aName, aComponents);
        TesEngine.AddEntity(entity);
        return entity;
    }

    private sealed class TwiceAlpha
    {
        public Alpha? First { get; set; }

        public Alpha? Second { get; set; }
    }

    private sealed class CountingSystem : TesSimpleSystem<Alpha, Beta>
    {
        public List<string> Visited { get; } = [];

        /// <summary>
        /// Records the component's Name, which equals the name given to Register, so the visiting
        /// order can be compared as text.
        /// </summary>
        public override void UpdateNode(Alpha aComp1, Beta aComp2) => Visited.Add(aComp1.Name);
    }

    private sealed class UnregisteringSystem : TesSimpleSystem<Alpha, Beta>
    {
        public List<string> Visited { get; } = [];

        public Dictionary<string, TesEntity[]> Leaving { get; } = [];

        /// <summary>
        /// A name with no entry in Leaving falls back to an empty array, so that step just records
        /// its visit.
        /// </summary>
        public override void UpdateNode(Alpha aComp1, Beta aComp2)
        {
            Visited.Add(aComp1.Name);
            foreach (var entity in Leaving.GetValueOrDefault(aComp1.Name, []))
            {
                TesEngine.RemoveEntity(entity);
            }
        }
    }
}
