/*
 * Checks what is copied, redirected, shared or left out when a template or a live object is
 * instantiated. A test registers a builder under a path; loading or instantiating that path runs
 * it to make a template that belongs to no scene, and each clone then goes into the active scene.
 * BuildCannon is the common builder, and the static Probe.Journal records the callbacks that
 * clones receive.
 */
using System.Numerics;

namespace Engine.Tests.Resources;

public sealed class CloningTests : HeadlessTest
{
    [Fact]
    public void A_template_clone_copies_the_hierarchy_and_values_and_points_inner_references_at_the_copy()
    {
        // This object is not part of the template's hierarchy, so clones must keep pointing at it,
        // while references to the barrel and muzzle move to the copy.
        var outsider = new SceneObject("outsider");
        Engine.Resources.RegisterTemplate("Units/Cannon", root => BuildCannon(root, outsider));
        var template = Engine.Resources.LoadTemplate("Units/Cannon")!;

        var clone = Engine.Resources.Instantiate("Units/Cannon")!;

        // BuildCannon sets no name, so this one comes from the last segment of the path.
        Assert.Equal("Cannon", clone.Name);
        Assert.Equal(("Enemy", 9), (clone.Tag, clone.Layer));
        var barrel = clone.Transform.Find("Barrel/Muzzle")!;
        Assert.Equal(new Vector3(0, 0, 2), barrel.LocalPosition);
        Assert.False(clone.Transform.Find("Spare")!.SceneObject.ActiveSelf);
        var loadout = clone.GetComponent<Loadout>()!;
        var original = template.GetComponent<Loadout>()!;
        Assert.Equal((3, "heavy", new Vector3(1, 2, 3)), (loadout.count, loadout.title, loadout.offset));
        Assert.Equal([5, 7], loadout.amounts);
        Assert.NotSame(original.amounts, loadout.amounts);
        Assert.Same(barrel, loadout.muzzle);
        Assert.Same(clone.Transform.Find("Barrel")!.SceneObject.GetComponent<Probe>(), loadout.partner);
        Assert.Same(outsider, loadout.outsider);
        // The array is redirected element by element: the barrel becomes the clone's own and the
        // outsider stays.
        Assert.Equal([clone.Transform.Find("Barrel")!.SceneObject, outsider], loadout.parts);
        // The builder set 42 and a handler; the [NotCloned] field and the delegate both arrive at
        // their defaults.
        Assert.Equal((0, null), (loadout.runtimeTicks, loadout.onFired));
        Assert.Same(SceneManager.ActiveScene, clone.Scene);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void Each_clone_runs_its_own_creation_callbacks_while_the_template_stays_dormant()
    {
        Engine.Resources.RegisterTemplate("Units/Cannon", root => BuildCannon(root, null));
        // Loading runs the builder, which adds two probes, yet the journal must stay empty because
        // nothing in a template is woken.
        Engine.Resources.LoadTemplate("Units/Cannon");
        Assert.Empty(Probe.Journal);

        var first = Engine.Resources.Instantiate("Units/Cannon")!;
        Engine.Resources.Instantiate("Units/Cannon");
        Host.Step();

        // Awake and Enable run inside each Instantiate call, so they come in pairs per clone. The
        // later callbacks run in Step, one kind at a time across both clones.
        Assert.Equal(["Barrel.Awake", "Barrel.Enable", "Barrel.Awake", "Barrel.Enable", "Barrel.Start", "Barrel.Start", "Barrel.Update", "Barrel.Update", "Barrel.LateUpdate", "Barrel.LateUpdate"], Probe.Journal);
        Assert.Empty(Probe.EntriesOf("Spare"));
        Assert.Equal(2, SceneManager.ActiveScene.RootCount);
        Assert.NotSame(first.Transform.Find("Barrel"), SceneManager.ActiveScene.RootObjects[1].Transform.Find("Barrel"));
    }

    [Fact]
    public void Cloning_a_live_object_keeps_its_world_placement_at_the_root_and_its_local_one_under_a_parent()
    {
        var holder = new SceneObject("holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The quarter turn about Y carries the local point (0, 0, 1) to (1, 0, 0), so "live"
        // stands at (11, 0, 0) in the world.
        holder.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var live = new SceneObject("live", holder.Transform);
        live.Transform.LocalPosition = new Vector3(0, 0, 1);
        var probe = live.AddComponent<Probe>();
        // This step uses up the original's Start, so any Start left in the journal after the clear
        // belongs to a clone.
        Host.Step();
        Probe.Journal.Clear();

        var atRoot = SceneObject.Instantiate(live);
        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(0, 5, 0);
        // Without worldPositionStays the local (0, 0, 1) is kept, which puts this clone at (0, 5,
        // 1) in the world instead of (11, 0, 0).
        var underOther = SceneObject.Instantiate(live, other.Transform);
        var keptWorld = SceneObject.Instantiate(probe, other.Transform, worldPositionStays: true);
        Host.Step();

        VectorAssert.Near(new Vector3(11, 0, 0), atRoot.Transform.Position);
        VectorAssert.Near(live.Transform.Forward, atRoot.Transform.Forward);
        Assert.Equal(new Vector3(0, 0, 1), underOther.Transform.LocalPosition);
        VectorAssert.Near(new Vector3(11, 0, 0), keptWorld.Transform.Position);
        // Three clones, each created, enabled and started afresh; the original only updates.
        string[] expected =
        [
            .. Repeat("live.Awake", "live.Enable", 3), "live.Start", "live.Start", "live.Start",
            .. Enumerable.Repeat("live.Update", 4), .. Enumerable.Repeat("live.LateUpdate", 4),
        ];
        Assert.Equal(expected, Probe.Journal);
        SceneObject.Destroy(live);
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(live));
    }

    [Fact]
    public void Two_clones_of_one_template_hold_collections_of_their_own_and_structs_pointing_into_their_own_hierarchy()
    {
        Engine.Resources.RegisterTemplate("Units/Cannon", root =>
        {
            BuildCannon(root, null);
            var loadout = root.GetComponent<Loadout>()!;
            loadout.scores["Hits"] = 2;
            loadout.badges.Add("first");
            loadout.seats = [new Loadout.Seat { place = root.Transform.Find("Barrel"), offset = Vector3.UnitY }];
        });

        var first = Engine.Resources.Instantiate("Units/Cannon")!.GetComponent<Loadout>()!;
        var second = Engine.Resources.Instantiate("Units/Cannon")!.GetComponent<Loadout>()!;
        // The key was added as "Hits". Writing "hits" here and reading "HITS" below work on that
        // entry only if each clone's dictionary keeps the comparer that ignores case.
        first.scores["hits"] = 5;
        first.badges.Add("second");
        first.sharedTable.Add(1);

        Assert.Equal(2, second.scores["HITS"]);
        Assert.Equal(["first"], second.badges);
        // The seats are structs in an array, so the copy has to redirect the reference inside each
        // element, not just copy the array.
        Assert.Same(second.Transform.Find("Barrel"), second.seats[0].place);
        Assert.Equal(Vector3.UnitY, second.seats[0].offset);
        // The [Shared] mark makes the clones hold the same list, so the 1 added through the first
        // is seen by the second.
        Assert.Same(first.sharedTable, second.sharedTable);
    }

    [Fact]
    public void A_component_with_a_mutable_field_of_unknown_kind_cannot_be_cloned()
    {
        Engine.Resources.RegisterTemplate("Units/Leaky", root => root.AddComponent<Leaky>());

        // Loading reports the unsafe field in the log and gives null, whereas instantiating a live
        // object, below, throws.
        Assert.Null(Engine.Resources.LoadTemplate("Units/Leaky"));
        Assert.Contains(Logged.ErrorLines, line => line.Contains("Leaky.notes (StringBuilder)", StringComparison.Ordinal) && line.Contains("[NotCloned]", StringComparison.Ordinal));
        var live = new SceneObject("live").AddComponent<Leaky>();
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(live.SceneObject));
        Assert.Equal(["Leaky.notes"], CloneRules.UnsafeFields(typeof(Leaky)).Select(field => $"{field.DeclaringType!.Name}.{field.Name}"));
    }

    [Fact]
    public void A_template_whose_builder_fails_is_logged_and_not_handed_out()
    {
        var log = new LogRecorder();
        Engine.Resources.RegisterTemplate("Units/Broken", _ => throw new InvalidOperationException("bad template"));

        // Registering does not run the builder. It runs on first use, so its exception surfaces
        // inside Instantiate, which logs it and gives null.
        Assert.Null(Engine.Resources.Instantiate("Units/Broken"));
        Assert.Single(log.Errors, entry => entry.Message.Contains("bad template", StringComparison.Ordinal));
        Assert.Null(Engine.Resources.LoadTemplate("Units/Missing"));
    }

    /// <summary>
    /// Fills the root with Barrel/Muzzle, an inactive Spare and a Loadout whose values all differ
    /// from their defaults, so that a value lost in cloning is noticed. With an outsider, the
    /// Loadout refers to it both directly and in its parts array.
    /// </summary>
    private static void BuildCannon(SceneObject root, SceneObject? outsider)
    {
        root.Tag = "Enemy";
        root.Layer = 9;
        var barrel = new SceneObject("Barrel", root.Transform);
        var partner = barrel.AddComponent<Probe>();
        var muzzle = new SceneObject("Muzzle", barrel.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 2);
        var spare = new SceneObject("Spare", root.Transform);
        spare.AddComponent<Probe>();
        spare.SetActive(false);
        var loadout = root.AddComponent<Loadout>();
        loadout.count = 3;
        loadout.title = "heavy";
        loadout.offset = new Vector3(1, 2, 3);
        loadout.amounts = [5, 7];
        loadout.muzzle = muzzle.Transform;
        loadout.partner = partner;
        loadout.outsider = outsider;
        loadout.parts = outsider is null ? [barrel] : [barrel, outsider];
        loadout.runtimeTicks = 42;
        loadout.onFired = () => { };
    }

    /// <summary>
    /// Keeps each pair together, as one clone's Awake and Enable are: two times gives first,
    /// second, first, second.
    /// </summary>
    private static IEnumerable<string> Repeat(string first, string second, int times) =>
        Enumerable.Range(0, times).SelectMany(_ => (string[])[first, second]);
}
