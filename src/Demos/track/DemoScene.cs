/*
 * Builds a self-contained 3D scene out of primitives, in a flat and a bent version. Build sets up
 * the camera, light and fog, then the ground with its striped track, the scenery beside it and the
 * items on it; BuildCurved does the same and then turns on the world bend. Objects go into the
 * given Scene, but fog and bend are static RenderSettings shared beyond it. Motion comes from the
 * Spinner and Shuttle components added to a few items, so nothing here runs after the build.
 */
using System.Numerics;
using Content;
using Engine;

namespace Demos;

/// <summary>
/// A sunny stretch of track seen from behind and above the runner: every primitive shape,
/// a light, fog and a few things that turn, so the platform can be seen working before any level exists.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>The same track drawn bent over a horizon, as the runner's levels are.</summary>
    public const string CurvedName = "curved";

    /// <summary>How sharply the curved track falls away.</summary>
    public const float CurvedStrength = 0.0025f;

    /// <summary>
    /// Height of the track's upper face. Items on the track add their own offset to it, so changing
    /// it lifts or lowers them all together.
    /// </summary>
    private const float TrackTop = 0.15f;
    private const float TrackHalfWidth = 2.5f;
    private const float TrackSegmentLength = 4f;
    /// <summary>
    /// Fifty segments of 4 units cover z = -10 to 190, starting behind the camera at z = -7.
    /// </summary>
    private const int TrackSegments = 50;

    /// <summary>
    /// Used for both the fog and the camera background, which must match for far objects to melt
    /// into the sky.
    /// </summary>
    private static readonly Color _sky = new(0.62f, 0.8f, 0.95f);
    private static readonly Color _grass = new(0.42f, 0.68f, 0.32f);
    private static readonly Color _sand = new(0.93f, 0.8f, 0.56f);
    private static readonly Color _darkSand = new(0.87f, 0.73f, 0.5f);
    private static readonly Color _wood = new(0.66f, 0.45f, 0.26f);
    private static readonly Color _bark = new(0.45f, 0.3f, 0.18f);
    private static readonly Color _leaves = new(0.2f, 0.52f, 0.27f);
    private static readonly Color _stone = new(0.6f, 0.6f, 0.62f);
    private static readonly Color _post = new(0.86f, 0.3f, 0.25f);
    private static readonly Color _hero = new(0.98f, 0.58f, 0.2f);
    private static readonly Color _gold = new(1f, 0.82f, 0.25f);
    private static readonly Color _gem = new(0.35f, 0.6f, 0.98f);
    private static readonly Color _wisp = new(0.55f, 0.95f, 1f);

    public static void Build(Scene scene)
    {
        AddCameraAndLight(scene);
        AddGround(scene);
        AddScenery(scene);
        AddTrackItems(scene);
    }

    /// <summary>
    /// Bends the finished scene through render settings alone: the objects keep the flat positions
    /// Build gave them. Build does not touch the bend settings, so they may be set after it.
    /// </summary>
    public static void BuildCurved(Scene scene)
    {
        Build(scene);
        RenderSettings.WorldBendEnabled = true;
        RenderSettings.WorldBendStrength = CurvedStrength;
    }

    private static void AddCameraAndLight(Scene scene)
    {
        RenderSettings.FogColor = _sky;
        RenderSettings.FogStart = 25f;
        // Fog ends at 110, well short of the far clip at 200, so objects take on the sky colour
        // before the clip plane would cut them off.
        RenderSettings.FogEnd = 110f;

        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = _sky;
        camera.FarClip = 200f;
        camera.Transform.Position = new Vector3(0f, 6.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);

        var light = new SceneObject("Sun", scene).AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.8f;
        light.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
    }

    private static void AddGround(Scene scene)
    {
        ScenePrimitive.Create(scene, "Grass", PrimitiveShape.Plane, new Vector3(0f, 0f, 100f), new Vector3(300f, 1f, 300f), _grass);

        // Alternating shades show the track's speed once it moves.
        for (var i = 0; i < TrackSegments; i++)
        {
            // Centre of segment i: the first lies at z = -8 and spans -10 to -6, the last lies at
            // 188 and ends at 190. The cube is centred at half the track's height, so its
            // underside rests on y = 0.
            var z = (i + 0.5f) * TrackSegmentLength - 10f;
            ScenePrimitive.Create(scene, "Track", PrimitiveShape.Cube, new Vector3(0f, TrackTop / 2f, z), new Vector3(TrackHalfWidth * 2f, TrackTop, TrackSegmentLength), i % 2 == 0 ? _sand : _darkSand);
        }
    }

    private static void AddScenery(Scene scene)
    {
        // Nine rounds, 11 units apart. Left trees stand at z = 2 to 90 and right ones 5 further
        // on, with x varied by the remainders so that the rows look uneven. The posts stand in
        // pairs at x = -2.8 and 2.8, just 0.3 outside the track's edges.
        for (var i = 0; i < 9; i++)
        {
            var z = 2f + (i * 11f);
            Tree(scene, new Vector3(-6.5f - (i % 3), 0f, z));
            Tree(scene, new Vector3(7f + ((i + 1) % 3), 0f, z + 5f));
            Post(scene, new Vector3(-TrackHalfWidth - 0.3f, 0f, z + 3f));
            Post(scene, new Vector3(TrackHalfWidth + 0.3f, 0f, z + 3f));
        }

        // The boulders' centres sit lower than half their height, 0.4 against 0.55 here, so they
        // look sunk into the grass.
        ScenePrimitive.Create(scene, "Boulder", PrimitiveShape.Sphere, new Vector3(-4.2f, 0.4f, 9f), new Vector3(1.6f, 1.1f, 1.3f), _stone);
        ScenePrimitive.Create(scene, "Pebble", PrimitiveShape.Sphere, new Vector3(-3.6f, 0.25f, 10.4f), new Vector3(0.7f, 0.5f, 0.6f), _stone);
        ScenePrimitive.Create(scene, "Boulder", PrimitiveShape.Sphere, new Vector3(4.4f, 0.5f, 18f), new Vector3(1.8f, 1.3f, 1.5f), _stone);
    }

    private static void AddTrackItems(Scene scene)
    {
        ScenePrimitive.Create(scene, "Hero", PrimitiveShape.Capsule, new Vector3(0f, TrackTop + 0.6f, 1.5f), new Vector3(0.6f, 0.6f, 0.6f), _hero);

        // The quarter turn about x stands the thin disc on its edge. Spinner then turns it about
        // the world's up axis, so it spins upright, once every 3 seconds at 120 degrees per
        // second.
        var coin = ScenePrimitive.Create(scene, "Coin", PrimitiveShape.Cylinder, new Vector3(0f, TrackTop + 1f, 6f), new Vector3(0.8f, 0.05f, 0.8f), _gold, new Vector3(90f, 0f, 0f));
        var coinSpin = coin.AddComponent<Spinner>();
        coinSpin.DegreesPerSecond = 120f;
        coinSpin.BobHeight = 0.15f;

        var wisp = ScenePrimitive.Create(scene, "Wisp", PrimitiveShape.Sphere, new Vector3(0f, TrackTop + 2.2f, 4.5f), new Vector3(0.4f), _wisp);
        var swing = wisp.AddComponent<Shuttle>();
        swing.Reach = 2f;
        swing.Period = 2.5f;
        var trail = wisp.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        trail.StartWidth = 0.4f;
        trail.StartColor = _wisp;
        // Same colour with no alpha, so the tail fades out without shifting in hue.
        trail.EndColor = _wisp with { a = 0f };

        // Only the bob is set, so the gem turns at Spinner's default of 45 degrees per second, one
        // turn in 8 seconds. The tilt given here survives, because Spinner applies its turn on top
        // of the existing rotation.
        var gem = ScenePrimitive.Create(scene, "Gem", PrimitiveShape.Cube, new Vector3(-1.2f, TrackTop + 1.1f, 11f), new Vector3(0.6f, 0.6f, 0.6f), _gem, new Vector3(45f, 0f, 35f));
        gem.AddComponent<Spinner>().BobHeight = 0.2f;

        ScenePrimitive.Create(scene, "Crate", PrimitiveShape.Cube, new Vector3(1.3f, TrackTop + 0.5f, 14f), Vector3.One, _wood);
        // The lower crate's top is 1 above the track; this one is 0.8 tall and centred at 1.4, so
        // it rests exactly on it.
        ScenePrimitive.Create(scene, "Crate", PrimitiveShape.Cube, new Vector3(1.3f, TrackTop + 1.4f, 14f), new Vector3(0.8f, 0.8f, 0.8f), _wood, new Vector3(0f, 20f, 0f));
        ScenePrimitive.Create(scene, "Marker", PrimitiveShape.Cone, new Vector3(-1.4f, TrackTop + 0.35f, 20f), new Vector3(0.6f, 0.7f, 0.6f), _post);
        ScenePrimitive.Create(scene, "Marker", PrimitiveShape.Cone, new Vector3(1.4f, TrackTop + 0.35f, 24f), new Vector3(0.6f, 0.7f, 0.6f), _post);

        ScenePrimitive.Create(scene, "Gate Post", PrimitiveShape.Cylinder, new Vector3(-2.2f, TrackTop + 2f, 32f), new Vector3(0.5f, 2f, 0.5f), _wood);
        ScenePrimitive.Create(scene, "Gate Post", PrimitiveShape.Cylinder, new Vector3(2.2f, TrackTop + 2f, 32f), new Vector3(0.5f, 2f, 0.5f), _wood);
        // The beam's underside is 3.95 above the track, a little below the posts' tops at 4, so
        // the parts overlap and leave no gap.
        ScenePrimitive.Create(scene, "Gate Beam", PrimitiveShape.Cube, new Vector3(0f, TrackTop + 4.2f, 32f), new Vector3(5.4f, 0.5f, 0.6f), _bark);
    }

    /// <summary>
    /// Takes the point where the trunk meets the ground. The lower cone starts at 1.1, just under
    /// the trunk's top at 1.2, and the upper cone starts inside the lower one, so the tree has no
    /// gaps.
    /// </summary>
    private static void Tree(Scene scene, Vector3 foot)
    {
        ScenePrimitive.Create(scene, "Trunk", PrimitiveShape.Cylinder, foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 0.6f, 0.35f), _bark);
        ScenePrimitive.Create(scene, "Leaves", PrimitiveShape.Cone, foot + new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 2.6f, 2.2f), _leaves);
        ScenePrimitive.Create(scene, "Leaves", PrimitiveShape.Cone, foot + new Vector3(0f, 3.6f, 0f), new Vector3(1.5f, 1.8f, 1.5f), _leaves);
    }

    /// <summary>
    /// A cylinder is 2 units tall at scale 1, so a y scale of 0.5 lifted by 0.5 stands on its foot
    /// and reaches 1 unit up.
    /// </summary>
    private static void Post(Scene scene, Vector3 foot) =>
        ScenePrimitive.Create(scene, "Post", PrimitiveShape.Cylinder, foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 0.5f, 0.22f), _post);
}
