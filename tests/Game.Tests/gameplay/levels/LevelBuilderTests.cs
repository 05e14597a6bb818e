/*
 * Builds one small level from JSON and checks the scene that LevelBuilder makes of it. The
 * constructor parses the text, registers the scene, loads it and steps the host once, so each test
 * starts from a built scene. The tests then look objects up by name or tag under the stage and
 * compare them with the parsed data in _level, so that expected positions follow the JSON. The
 * last one lets the hero run into the finish.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace GameTests.Gameplay;

public sealed class LevelBuilderTests : IDisposable
{
    /// <summary>
    /// The order of the entries matters: the bridge test takes the second one by its index. The
    /// level has no player block, so the hero runs with the defaults.
    /// </summary>
    private const string Level = """
        {
          "scene": "Built",
          "trackLength": 120,
          "entries": [
            { "kind": "wood", "z": 10, "count": 6, "pattern": "wave", "amplitude": 1.5 },
            { "kind": "bridge", "z": 30, "blocks": 5, "blockLength": 1.5 },
            { "kind": "rock", "z": 45, "x": 1 },
            { "kind": "site", "z": 60, "side": "right", "cost": 0 },
            { "kind": "decoration", "z": 70, "x": -7, "shape": "pine" }
          ],
          "finish": { "z": 100 },
          "mammoth": { "distance": 20 }
        }
        """;

    /// <summary>
    /// Fields are set in the order they are written, so the host is running before the level is
    /// parsed and the constructor loads the scene.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LevelData _level = LevelFile.Parse("built.json", Encoding.UTF8.GetBytes(Level)).Level!;

    public LevelBuilderTests()
    {
        // The scene must be registered before it is loaded, as LoadScene is given only its name.
        SceneCatalogue.Register(_level.Scene, scene => LevelBuilder.Build(_level, scene));
        SceneManager.LoadScene(_level.Scene);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_kind_of_entry_builds_its_defaults_under_the_stage()
    {
        var stage = SceneObject.Find(LevelBuilder.StageName)!.Transform;
        var context = new LevelBuildContext(_level, stage);
        // Goes through the registered kinds, so a new one is covered without a change here. Its
        // entry type needs a parameterless constructor, and the entry's defaults must be enough to
        // build from.
        foreach (var kind in EntryKinds.All)
        {
            var before = stage.ChildCount;
            kind.Build((LevelEntry)Activator.CreateInstance(kind.EntryType)!, context);
            Assert.True(stage.ChildCount > before, $"The kind '{kind.Name}' built nothing.");
        }
    }

    [Fact]
    public void Everything_lies_under_the_stage()
    {
        var roots = SceneManager.GetSceneByName(_level.Scene)!.RootObjects;

        Assert.Equal(LevelBuilder.StageName, Assert.Single(roots).Name);
    }

    [Fact]
    public void The_track_is_cut_where_a_bridge_spans_its_gap_and_the_bridge_has_a_hidden_plank_per_block()
    {
        var bridge = (BridgeEntry)_level.Entries[1];
        var track = Named("Track");
        Assert.DoesNotContain(track, piece => Overlaps(piece, bridge.Z, bridge.End));
        // The cut must not shorten the track: the far end of the last piece, its centre plus half
        // its length, still lies at 120.
        Assert.Equal(_level.TrackLength, track.Max(piece => piece.Position.Z + (piece.LossyScale.Z / 2f)), 3);

        var slots = Named("Bridge Block", prefix: true);
        Assert.Equal(bridge.Blocks, slots.Count);
        Assert.All(slots, slot => Assert.False(slot.Find(BridgeBuilder.BlockName)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Pick_ups_follow_their_pattern_within_reach_and_each_is_a_trigger()
    {
        var wood = Named("Wood");

        Assert.Equal(6, wood.Count);
        Assert.All(wood, item => Assert.InRange(item.Position.X, -_level.Player.HalfWidth, _level.Player.HalfWidth));
        // Proves that the wave is applied: without it the six items would lie in a straight line.
        Assert.Contains(wood, item => item.Position.X > 1f);
        Assert.All(wood, item => Assert.True(item.SceneObject.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void A_site_s_gate_covers_its_own_half_of_the_track_and_its_building_starts_from_nothing()
    {
        var site = Named("Site").Single();
        var gate = site.SceneObject.GetComponent<BoxCollider>()!;
        // The collider's centre is in the site's local space and must be turned into world space
        // before it is compared with the track's half-width.
        var gateCentre = site.TransformPoint(gate.Center);

        Assert.True(site.Position.X > 0f);
        Assert.InRange(gateCentre.X, 0f, _level.Player.HalfWidth + 1f);
        Assert.Equal(Vector3.Zero, site.Find(SiteBuilder.BuildingName)!.LocalScale);
        Assert.Equal("0", site.Find($"{SiteBuilder.GateName}/{SiteBuilder.CostName}")!.SceneObject.GetComponent<WorldText>()!.Text);
        Assert.NotNull(site.Find($"{SiteBuilder.HeroPointName} 1"));
        Assert.NotNull(site.Find(SiteBuilder.WheelsPointName));
    }

    [Fact]
    public void The_mammoth_waits_beyond_the_finish_facing_it()
    {
        var mammoth = SceneObject.FindWithTag(MammothBuilder.Tag)!.Transform;

        Assert.Equal(_level.Finish.Z + _level.Mammoth!.Distance, mammoth.Position.Z, 3);
        // The finish at 100 plus a distance of 20 puts the mammoth at 120. A forward Z near -1
        // means that it looks back down the track.
        Assert.True(mammoth.Forward.Z < -0.99f);
    }

    [Fact]
    public void The_running_hero_meets_the_finish_trigger()
    {
        var finish = SceneObject.Find("Finish")!.AddComponent<HeroProbe>();

        // Past the level's bridge, rock and site, which would stop the run on the way.
        Player.instance!.Transform.Position = new Vector3(0f, 0f, 90f);
        Player.instance.StartGame();
        // Ten units lie between the hero and the finish. At the default speed of 10 that takes
        // about a second, and the rest is margin.
        _host.StepSeconds(1.5f);

        Assert.Equal(1, finish.HeroEntries);
    }

    private static List<Transform> Named(string name, bool prefix = false)
    {
        var all = new List<Transform>();
        // Inactive objects are included, so that hidden parts are found too.
        SceneObject.Find(LevelBuilder.StageName)!.GetComponentsInChildren(all, includeInactive: true);
        return [.. all.Where(t => prefix ? t.Name.StartsWith(name, StringComparison.Ordinal) : t.Name == name)];
    }

    private static bool Overlaps(Transform piece, float from, float to)
    {
        var half = piece.LossyScale.Z / 2f;
        // Pieces that only touch the gap's edge do not overlap it. The slack of 0.001 absorbs
        // rounding: a piece ending at 30.0005 is still clear of a gap that starts at 30.
        return piece.Position.Z + half > from + 1e-3f && piece.Position.Z - half < to - 1e-3f;
    }

    /// <summary>
    /// Sits on the finish object itself and so gets the same trigger events. It accepts both tags,
    /// since the hero may carry either when the event arrives.
    /// </summary>
    private sealed class HeroProbe : Behaviour, ITriggerHandler
    {
        public int HeroEntries { get; private set; }

        public void OnTriggerEnter(Collider other) => HeroEntries += other.CompareTag(Player.HeroTag) || other.CompareTag(Player.RetiredTag) ? 1 : 0;
    }
}
