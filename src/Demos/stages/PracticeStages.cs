/*
 * Registers three playable level scenes that share one layout and differ only in their
 * SeasonPalette. Build sets the camera, light and fog, lays the ground and a striped track along
 * +z, plants the scenery, and last hangs the pick-ups under an object named
 * SampleLevels.StageName. The fog lives in the static RenderSettings, so building a stage also
 * changes state outside its Scene.
 */
using System.Numerics;
using Content;
using Engine;
using Tessery.Core;

namespace Demos;

/// <summary>
/// Three short level scenes the shell plays until the template's sample levels exist: a stretch
/// of track in its own season, with the pick-ups that are the level's entities under "Stage".
/// </summary>
public static class PracticeStages
{
    public const string Meadow = "Meadow";
    public const string Autumn = "Autumn";
    public const string Frost = "Frost";

    private const float TrackTop = 0.15f;
    private const float TrackHalfWidth = 2.5f;
    private const float SegmentLength = 4f;
    /// <summary>
    /// Thirty segments of 4 units make a track 120 long, from z = -10, behind the camera at z = -7,
    /// to z = 110.
    /// </summary>
    private const int Segments = 30;

    public static void Register()
    {
        SceneCatalogue.Register(Meadow, aScene => Build(aScene, SeasonPalette.Meadow));
        SceneCatalogue.Register(Autumn, aScene => Build(aScene, SeasonPalette.Autumn));
        SceneCatalogue.Register(Frost, aScene => Build(aScene, SeasonPalette.Frost));
    }

    private static void Build(Scene aScene, SeasonPalette aPalette)
    {
        AddCameraAndLight(aScene, aPalette);
        AddGroundAndTrack(aScene, aPalette);
        AddScenery(aScene, aPalette);
        // The pick-ups hang under the stage object rather than the scene itself, which sets them
        // apart from the ground, track and scenery.
        AddPickups(new SceneObject(SampleLevels.StageName, aScene), aPalette);
    }

    private static void AddCameraAndLight(Scene aScene, SeasonPalette aPalette)
    {
        // Fog and camera background share the sky colour, so distant track fades into the backdrop
        // instead of ending in a visible edge.
        RenderSettings.FogColor = aPalette.Sky;
        RenderSettings.FogStart = aPalette.FogStart;
        RenderSettings.FogEnd = aPalette.FogEnd;
        var camera = new SceneObject("Main Camera", aScene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = aPalette.Sky;
        camera.FarClip = 200f;
        camera.Transform.Position = new Vector3(0f, 6.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        var light = new SceneObject("Sun", aScene).AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.8f;
        light.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
    }

    private static void AddGroundAndTrack(Scene aScene, SeasonPalette aPalette)
    {
        ScenePrimitive.Create(aScene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 60f), new Vector3(300f, 1f, 300f), aPalette.Ground);
        for (var i = 0; i < Segments; i++)
        {
            // The half step gives the segment's centre: segment 0 sits at z = -8 and covers -10 to
            // -6, segment 29 sits at 108 and ends at 110.
            var z = ((i + 0.5f) * SegmentLength) - 10f;
            var color = i % 2 == 0 ? aPalette.TrackLight : aPalette.TrackDark;
            ScenePrimitive.Create(aScene, "Track", PrimitiveShape.Cube, new Vector3(0f, TrackTop / 2f, z), new Vector3(TrackHalfWidth * 2f, TrackTop, SegmentLength), color);
        }
    }

    private static void AddScenery(Scene aScene, SeasonPalette aPalette)
    {
        for (var i = 0; i < 8; i++)
        {
            // The remainders stagger the trees: the left ones stand at x = -6.5, -7.5, -8.5 and
            // the right ones at 8, 9, 7, then both repeat. The right row runs 5 units further on.
            var z = 2f + (i * 11f);
            SeasonScenery.Tree(aScene, new Vector3(-6.5f - (i % 3), 0f, z), aPalette);
            SeasonScenery.Tree(aScene, new Vector3(7f + ((i + 1) % 3), 0f, z + 5f), aPalette);
        }

        ScenePrimitive.Create(aScene, "Boulder", PrimitiveShape.Sphere, new Vector3(-4.2f, 0.4f, 9f), new Vector3(1.6f, 1.1f, 1.3f), aPalette.Rock);
        ScenePrimitive.Create(aScene, "Boulder", PrimitiveShape.Sphere, new Vector3(4.4f, 0.5f, 18f), new Vector3(1.8f, 1.3f, 1.5f), aPalette.Rock);
    }

    /// <summary>A row of spinning pick-ups down the track, each an entity of the level.</summary>
    private static void AddPickups(SceneObject aStage, SeasonPalette aPalette)
    {
        for (var i = 0; i < 6; i++)
        {
            // Lanes cycle through -1, 0 and 1, so pick-ups stand at x = -1.4, 0 and 1.4, inside
            // the track's half width of 2.5, and at z = 5 to 30.
            var lane = (i % 3) - 1;
            var pickup = ScenePrimitive.Create(aStage, "Pickup", PrimitiveShape.Cylinder, new Vector3(lane * 1.4f, TrackTop + 1f, 5f + (i * 5f)), new Vector3(0.8f, 0.05f, 0.8f), aPalette.Pickup, new Vector3(90f, 0f, 0f));
            pickup.AddComponent<TesEntity>();
            // Spinner takes its rest position from the transform when it starts, so the pick-up
            // must be in place by then; it bobs 0.15 about that height.
            var spinner = pickup.AddComponent<Spinner>();
            spinner.DegreesPerSecond = 120f;
            spinner.BobHeight = 0.15f;
        }
    }
}
