/*
 * Registers three scenes by name, each tied to a palette, and builds one from primitives when its
 * delegate runs. Build sets the global fog, then adds camera, light, ground, track and scenery
 * straight to the scene; only the pick-ups go under the "Stage" object. The layout is the same in
 * all three, so a stage's look comes wholly from its palette. The palettes and Tree are internal,
 * and the sample levels use the same palettes, so a colour changed here shows there too.
 */
using System.Numerics;
using Engine;
using Tessery.Core;

namespace Content;

/// <summary>
/// Three short level scenes the shell plays until the template's sample levels exist: a stretch
/// of track in its own season, with the pick-ups that are the level's entities under "Stage".
/// </summary>
public static class PracticeStages
{
    public const string Meadow = "Meadow";
    public const string Autumn = "Autumn";
    public const string Frost = "Frost";

    /// <summary>The object a level's entities lie under.</summary>
    public const string StageName = "Stage";

    /// <summary>
    /// Serves as both the thickness of the track slabs and the height of their surface, since each
    /// slab is centred at half of it; the pick-ups are placed from it as well.
    /// </summary>
    private const float TrackTop = 0.15f;
    private const float TrackHalfWidth = 2.5f;
    private const float SegmentLength = 4f;
    private const int Segments = 30;

    /// <summary>
    /// The arguments go by position: sky, ground, light and dark track, trunk, crown, rock,
    /// pick-up, then fog start and end. Two swapped colours would still compile.
    /// </summary>
    internal static readonly StagePalette MeadowPalette = new(
        new Color(0.62f, 0.8f, 0.95f), new Color(0.42f, 0.68f, 0.32f), new Color(0.93f, 0.8f, 0.56f), new Color(0.87f, 0.73f, 0.5f),
        new Color(0.45f, 0.3f, 0.18f), new Color(0.2f, 0.52f, 0.27f), new Color(0.6f, 0.6f, 0.62f), new Color(1f, 0.82f, 0.25f), 25f, 100f);

    internal static readonly StagePalette AutumnPalette = new(
        new Color(0.95f, 0.78f, 0.6f), new Color(0.62f, 0.55f, 0.3f), new Color(0.78f, 0.62f, 0.45f), new Color(0.7f, 0.55f, 0.4f),
        new Color(0.4f, 0.26f, 0.16f), new Color(0.86f, 0.42f, 0.16f), new Color(0.55f, 0.5f, 0.47f), new Color(1f, 0.9f, 0.35f), 20f, 90f);

    internal static readonly StagePalette FrostPalette = new(
        new Color(0.78f, 0.86f, 0.95f), new Color(0.92f, 0.95f, 0.98f), new Color(0.7f, 0.8f, 0.9f), new Color(0.63f, 0.73f, 0.85f),
        new Color(0.35f, 0.28f, 0.24f), new Color(0.2f, 0.4f, 0.36f), new Color(0.55f, 0.62f, 0.7f), new Color(0.35f, 0.75f, 1f), 18f, 80f);

    public static void Register()
    {
        // Nothing is built here; the delegate only remembers the palette to use. A scene has to be
        // registered before it can be loaded by its name.
        SceneCatalogue.Register(Meadow, aScene => Build(aScene, MeadowPalette));
        SceneCatalogue.Register(Autumn, aScene => Build(aScene, AutumnPalette));
        SceneCatalogue.Register(Frost, aScene => Build(aScene, FrostPalette));
    }

    private static void Build(Scene aScene, StagePalette aPalette)
    {
        AddCameraAndLight(aScene, aPalette);
        AddGroundAndTrack(aScene, aPalette);
        AddScenery(aScene, aPalette);
        AddPickups(new SceneObject(StageName, aScene), aPalette);
    }

    private static void AddCameraAndLight(Scene aScene, StagePalette aPalette)
    {
        // Fog belongs to the render settings, not to the scene, so each stage sets all three
        // values or it would keep those of the stage before. Fog and background share the sky
        // colour, which lets the far ground melt into the horizon.
        RenderSettings.FogColor = aPalette.Sky;
        RenderSettings.FogStart = aPalette.FogStart;
        RenderSettings.FogEnd = aPalette.FogEnd;
        var camera = new SceneObject("Main Camera", aScene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = aPalette.Sky;
        // Beyond the farthest fog end of 100, so things fade out before they would be clipped.
        camera.FarClip = 200f;
        camera.Transform.Position = new Vector3(0f, 6.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        var light = new SceneObject("Sun", aScene).AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.8f;
        light.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
    }

    private static void AddGroundAndTrack(Scene aScene, StagePalette aPalette)
    {
        DemoPrimitive.Create(aScene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 60f), new Vector3(300f, 1f, 300f), aPalette.Ground);
        for (var i = 0; i < Segments; i++)
        {
            // Centres each segment on its own stretch: the first is at -8 and covers -10 to -6,
            // the last is at 108 and ends at 110. The track thus begins behind the camera at z =
            // -7.
            var z = ((i + 0.5f) * SegmentLength) - 10f;
            var color = i % 2 == 0 ? aPalette.TrackLight : aPalette.TrackDark;
            DemoPrimitive.Create(aScene, "Track", PrimitiveShape.Cube, new Vector3(0f, TrackTop / 2f, z), new Vector3(TrackHalfWidth * 2f, TrackTop, SegmentLength), color);
        }
    }

    private static void AddScenery(Scene aScene, StagePalette aPalette)
    {
        for (var i = 0; i < 8; i++)
        {
            var z = 2f + (i * 11f);
            // The remainders vary the distance from the track: left trees stand at x = -6.5, -7.5
            // and -8.5 in turn, right ones at 8, 9 and 7, 5 units further on, so the rows do not
            // look mirrored.
            Tree(aScene, new Vector3(-6.5f - (i % 3), 0f, z), aPalette);
            Tree(aScene, new Vector3(7f + ((i + 1) % 3), 0f, z + 5f), aPalette);
        }

        DemoPrimitive.Create(aScene, "Boulder", PrimitiveShape.Sphere, new Vector3(-4.2f, 0.4f, 9f), new Vector3(1.6f, 1.1f, 1.3f), aPalette.Rock);
        DemoPrimitive.Create(aScene, "Boulder", PrimitiveShape.Sphere, new Vector3(4.4f, 0.5f, 18f), new Vector3(1.8f, 1.3f, 1.5f), aPalette.Rock);
    }

    /// <summary>A row of spinning pick-ups down the track, each an entity of the level.</summary>
    private static void AddPickups(SceneObject aStage, StagePalette aPalette)
    {
        for (var i = 0; i < 6; i++)
        {
            // Gives -1, 0, 1 and then again, so the pick-ups run left, middle, right at x = -1.4,
            // 0 and 1.4, inside the track's half width of 2.5, and at z = 5 to 30.
            var lane = (i % 3) - 1;
            var pickup = DemoPrimitive.Create(aStage, "Pickup", PrimitiveShape.Cylinder, new Vector3(lane * 1.4f, TrackTop + 1f, 5f + (i * 5f)), new Vector3(0.8f, 0.05f, 0.8f), aPalette.Pickup, new Vector3(90f, 0f, 0f));
            pickup.AddComponent<TesEntity>();
            var spinner = pickup.AddComponent<Spinner>();
            spinner.DegreesPerSecond = 120f;
            spinner.BobHeight = 0.15f;
        }
    }

    internal static void Tree(Scene aScene, Vector3 aFoot, StagePalette aPalette)
    {
        // The heights are offsets from aFoot, the point where the tree meets the ground.
        DemoPrimitive.Create(aScene, "Trunk", PrimitiveShape.Cylinder, aFoot + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 0.6f, 0.35f), aPalette.Trunk);
        DemoPrimitive.Create(aScene, "Crown", PrimitiveShape.Cone, aFoot + new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 2.6f, 2.2f), aPalette.Crown);
        DemoPrimitive.Create(aScene, "Crown", PrimitiveShape.Cone, aFoot + new Vector3(0f, 3.6f, 0f), new Vector3(1.5f, 1.8f, 1.5f), aPalette.Crown);
    }
}
