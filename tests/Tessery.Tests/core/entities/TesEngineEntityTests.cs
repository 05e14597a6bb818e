/*
 * Checks how entities enter and leave the engine, one at a time or as a scene hierarchy, and what
 * families, events and the log show of it. A fresh host is started for each test, which also
 * empties the static engine state, so node lists begin at zero. Scenes are built with the two
 * helpers at the end, entities go in through TesEngine, and results are read from IsAddedToEngine,
 * node counts or captured log lines.
 */
using Engine;
using Tessery.Core;

namespace Tessery.Tests.Core.Entities;

public sealed class TesEngineEntityTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _lines = [];

    /// <summary>
    /// Field initializers run before this body, so the host has already started when the handler is
    /// attached, and lines logged during that start are not captured.
    /// </summary>
    public TesEngineEntityTests()
    {
        Log.WriteToConsole = false;
        Log.Logged += _lines.Add;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hierarchy_walk_skips_inactive_branches_and_passes_through_objects_without_entities()
    {
        var stage = new SceneObject("Stage");
        var plain = new SceneObject("plain", stage.Transform);
        var belowPlain = EntityChild(plain, "belowPlain");
        var inactive = EntityChild(stage, "inactive");
        // This entity's own object stays switched on; its parent is what gets deactivated, so it
        // shows that the walk drops a whole branch.
        var belowInactive = EntityChild(inactive.SceneObject, "belowInactive");
        inactive.SceneObject.SetActive(false);

        // The root is found by name and needs no entity: neither the stage nor plain has one, yet
        // the walk reaches belowPlain beneath them.
        TesEngine.AddEntitiesFromHierarchy("Stage");

        Assert.True(belowPlain.IsAddedToEngine);
        Assert.False(inactive.IsAddedToEngine);
        Assert.False(belowInactive.IsAddedToEngine);

        TesEngine.RemoveEntitiesFromHierarchy(stage.Transform);

        Assert.False(belowPlain.IsAddedToEngine);
    }

    [Fact]
    public void Transform_form_stops_at_an_object_without_an_entity()
    {
        var root = new SceneObject("root").AddComponent<TesEntity>();
        var plain = new SceneObject("plain", root.Transform);
        var belowPlain = EntityChild(plain, "belowPlain");
        var direct = EntityChild(root.SceneObject, "direct");

        // The descent here follows entities, unlike the hierarchy walk: plain has none, so
        // belowPlain stays out, while direct, a sibling of plain, gets in.
        TesEngine.AddEntity(root.SceneObject, true);

        Assert.True(root.IsAddedToEngine);
        Assert.True(direct.IsAddedToEngine);
        Assert.False(belowPlain.IsAddedToEngine);
    }

    [Fact]
    public void Missing_hierarchy_root_is_reported_and_nothing_is_registered()
    {
        TesEngine.AddEntitiesFromHierarchy("Stage");

        // Single also fails on a second line, so a missing root must give one log entry and no
        // exception.
        var line = Assert.Single(_lines);
        Assert.Equal(LogSeverity.Error, line.Severity);
        Assert.Contains("Can't find `Stage` object on scene.", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Registration_event_fires_after_the_families_saw_the_entity()
    {
        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();
        var entity = Entity("e", typeof(Alpha));
        // No count can be -1, so a handler that did not run cannot be mistaken for an empty
        // family.
        var countSeen = -1;
        entity.EventEntityAddedToEngine += _ => countSeen = nodes.Count;

        TesEngine.AddEntity(entity);

        Assert.Equal(1, countSeen);
        Assert.True(entity.IsAddedToEngine);
    }

    [Fact]
    public void Registering_twice_is_ignored_so_component_changes_reach_each_family_once()
    {
        var entity = Entity("e", typeof(Alpha));
        var nodes = TesEngine.GetNodes<TesNode<Alpha, Beta>>();
        var added = 0;
        nodes.EventNodeAdded += _ => added++;

        TesEngine.AddEntity(entity);
        TesEngine.AddEntity(entity);
        // The entity holds Alpha alone when registered, so the pair family takes it in at this
        // point. A second subscription left by the repeated AddEntity would show up here.
        entity.Add<Beta>();
        TesEngine.RemoveEntity(entity);
        TesEngine.RemoveEntity(entity);

        Assert.Equal(1, added);
        Assert.Equal(0, nodes.Count);
        Assert.False(entity.IsAddedToEngine);
    }

    [Fact]
    public void Component_events_stop_reaching_families_after_unregistration()
    {
        var entity = Entity("e");
        TesEngine.AddEntity(entity);
        TesEngine.RemoveEntity(entity);
        // Built after the entity has left, the family starts empty; the Add below must not bring
        // the entity back through a subscription left behind.
        var nodes = TesEngine.GetNodes<TesNode<Alpha>>();

        entity.Add<Alpha>();

        Assert.Equal(0, nodes.Count);
    }

    [Fact]
    public void Entity_exposes_its_components_and_pose()
    {
        var entity = Entity("e", typeof(Alpha));
        entity.Position = new System.Numerics.Vector3(1, 2, 3);

        Assert.True(entity.Has<Alpha>());
        Assert.False(entity.Has(typeof(Beta)));
        Assert.Same(entity.Get<Alpha>(), entity.Get(typeof(Alpha)));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), entity.SceneObject.Transform.Position);
        Assert.Same(entity.SceneObject.Transform, entity.Transform);
    }

    [Fact]
    public void Removing_an_absent_component_returns_null_without_notice()
    {
        var entity = Entity("e");
        var notices = 0;
        entity.EventComponentRemoved += (_, _) => notices++;

        Assert.Null(entity.Remove<Alpha>());
        Assert.Equal(0, notices);
    }

    [Fact]
    public void Host_start_clears_the_engine()
    {
        var first = TesEngine.Scenario;
        TesEngine.AddEntity(Entity("e", typeof(Alpha)));

        // Started while the first host is still running: the scenario object is replaced and the
        // registered entity dropped, otherwise the family requested below would count 1.
        using var host = HeadlessHost.Start();

        Assert.NotSame(first, TesEngine.Scenario);
        Assert.Equal("Systems", TesEngine.Scenario.Name);
        Assert.Equal(0, TesEngine.GetNodes<TesNode<Alpha>>().Count);
    }

    /// <summary>
    /// Attaches the components before the TesEntity, so the entity joins an object that already has
    /// them. The result is not registered; callers that need it in the engine call AddEntity
    /// themselves.
    /// </summary>
    internal static TesEntity Entity(string aName, params Type[] aComponents)
    {
        var sceneObject = new SceneObject(aName);
        foreach (var type in aComponents)
        {
            sceneObject.AddComponent(type);
        }

        return sceneObject.AddComponent<TesEntity>();
    }

    private static TesEntity EntityChild(SceneObject aParent, string aName) => new SceneObject(aName, aParent.Transform).AddComponent<TesEntity>();
}
