/*
 * Turns the data of one SampleLevel into a playable scene. Build sets the static render settings
 * and adds the sun, the track and the trees straight to the scene, then hangs the goal, player,
 * blocks and gems under one stage object. The goal is made before the player and the player before
 * the camera, because each hands on a Transform that the next one follows. Positions run along z
 * from the start at 0 to the goal at the level's Length, with x = 0 on the centre line.
 * ScenePrimitive supplies the visible parts, while colliders and behaviours are added here.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>Builds a sample level's scene: the fenced track with its season's scenery, and under "Stage" the player, the damage blocks, the gems and the goal.</summary>
internal static class SampleLevelBuilder
{
    /// <summary>
    /// Distance from the centre line to the inner face of each side fence. Tiles, fences, goal
    /// volume and posts follow it, but the tree positions and the goal's ten banner columns are
    /// fixed numbers to adjust by hand.
    /// </summary>
    public const float HalfWidth = 3f;
    /// <summary>
    /// Height of the player's origin, half the 0.9 of its collider. The goal's target uses it too,
    /// so both lie at the same height.
    /// </summary>
    public const float PlayerHeight = 0.45f;

    private const float TileLength = 2f;
    private const float FenceHeight = 0.45f;

    private static readonly Color HazardBase = new(0.35f, 0.1f, 0.12f);
    /// <summary>
    /// Also colours the player's cap, so a change here shows on both.
    /// </summary>
    private static readonly Color HazardSpike = new(0.92f, 0.22f, 0.2f);
    private static readonly Color GemColor = new(0.45f, 0.92f, 1f);
    private static readonly Color PlayerBody = new(0.2f, 0.45f, 0.95f);
    private static readonly Color PlayerSkin = new(1f, 0.84f, 0.68f);

    public static void Build(Scene aScene, SampleLevel aLevel)
    {
        var palette = aLevel.Palette;
        // These settings are static, so each build overwrites what the previous level left. The
        // camera clears to the same sky colour, which lets distant objects fade into the
        // background.
        RenderSettings.FogColor = palette.Sky;
        RenderSettings.FogStart = palette.FogStart;
        RenderSettings.FogEnd = palette.FogEnd;
        var light = new SceneObject("Sun", aScene).AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.8f;
        light.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        AddTrack(aScene, aLevel);
        AddScenery(aScene, aLevel);

        var stage = new SceneObject(SampleLevels.StageName, aScene);
        var goal = AddGoal(stage, aLevel.Length);
        var player = AddPlayer(stage, goal);
        AddCamera(aScene, palette, player);
        foreach (var hazard in aLevel.Hazards)
        {
            AddHazard(stage, hazard);
        }

        foreach (var gem in aLevel.Gems)
        {
            AddGem(stage, gem);
        }
    }

    private static void AddCamera(Scene aScene, SeasonPalette aPalette, Transform aPlayer)
    {
        var camera = new SceneObject("Main Camera", aScene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = aPalette.Sky;
        // Lies beyond the largest FogEnd of the season palettes, 100, so fog hides distant objects
        // before the clip plane cuts them off.
        camera.FarClip = 200f;
        camera.Transform.LocalEulerAngles = new Vector3(42f, 0f, 0f);
        camera.SceneObject.AddComponent<SampleCamera>().target = aPlayer;
    }

    private static void AddTrack(Scene aScene, SampleLevel aLevel)
    {
        var palette = aLevel.Palette;
        ScenePrimitive.Create(aScene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, aLevel.Length / 2f), new Vector3(200f, 1f, 200f), palette.Ground);
        // Rounds up so that the tiles cover the whole fenced run from z = -4 to Length + 6. A
        // Length of 26 gives 36 / 2 = 18 tiles; an odd 25 gives 17.5, so 18, and the last tile
        // reaches one unit past the end fence.
        var tiles = (int)MathF.Ceiling((aLevel.Length + 10f) / TileLength);
        for (var i = 0; i < tiles; i++)
        {
            var z = -4f + ((i + 0.5f) * TileLength);
            ScenePrimitive.Create(aScene, "Track", PrimitiveShape.Cube, new Vector3(0f, 0.02f, z), new Vector3(HalfWidth * 2f, 0.04f, TileLength), i % 2 == 0 ? palette.TrackLight : palette.TrackDark);
        }

        var length = aLevel.Length + 10f;
        // Halfway between the end fences: for a Length of 26 they stand at -4 and 32, and the
        // middle is 14.
        var middle = (aLevel.Length / 2f) + 1f;
        Fence(aScene, new Vector3(-HalfWidth - 0.15f, FenceHeight / 2f, middle), new Vector3(0.3f, FenceHeight, length), palette.Trunk);
        Fence(aScene, new Vector3(HalfWidth + 0.15f, FenceHeight / 2f, middle), new Vector3(0.3f, FenceHeight, length), palette.Trunk);
        // The extra 0.6 is the thickness of both side fences, which closes the corners.
        Fence(aScene, new Vector3(0f, FenceHeight / 2f, -4f), new Vector3((HalfWidth * 2f) + 0.6f, FenceHeight, 0.3f), palette.Trunk);
        Fence(aScene, new Vector3(0f, FenceHeight / 2f, aLevel.Length + 6f), new Vector3((HalfWidth * 2f) + 0.6f, FenceHeight, 0.3f), palette.Trunk);
    }

    /// <summary>
    /// The collider is not a trigger, so fences hold the player in; ground, tiles and trees get
    /// none.
    /// </summary>
    private static void Fence(Scene aScene, Vector3 aCentre, Vector3 aSize, Color aColor) =>
        ScenePrimitive.Create(aScene, "Fence", PrimitiveShape.Cube, aCentre, aSize, aColor).AddComponent<BoxCollider>();

    private static void AddScenery(Scene aScene, SampleLevel aLevel)
    {
        for (var z = 0f; z < aLevel.Length + 12f; z += 6f)
        {
            // Staggers the rows: the left trees step through x = -5.5, -6.5, -7.5 and the right
            // ones through 6.8, 7.8, 5.8, set 3 further along z.
            var step = (int)(z / 6f);
            SeasonScenery.Tree(aScene, new Vector3(-5.5f - (step % 3), 0f, z), aLevel.Palette);
            SeasonScenery.Tree(aScene, new Vector3(5.8f + ((step + 1) % 3), 0f, z + 3f), aLevel.Palette);
        }
    }

    private static Transform AddPlayer(SceneObject aStage, Transform aGoal)
    {
        var player = new SceneObject("Player", aStage.Transform);
        player.Transform.LocalPosition = new Vector3(0f, PlayerHeight, 0f);
        var body = player.AddComponent<RigidBody>();
        // Neither ground nor track has a collider, so with gravity on the player would fall
        // through them. Frozen rotation keeps a bump against a fence from tipping it over.
        body.UseGravity = false;
        body.FrozenRotation = RotationAxes.All;
        var collider = player.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 0.9f;
        player.AddComponent<PlayerMovement>().target = aGoal;
        ScenePrimitive.Create(player, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.55f, 0.45f, 0.5f), PlayerBody);
        ScenePrimitive.Create(player, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(0.42f), PlayerSkin);
        ScenePrimitive.Create(player, "Eye", PrimitiveShape.Sphere, new Vector3(-0.09f, 0.6f, 0.18f), new Vector3(0.07f), SeasonPalette.Ink);
        ScenePrimitive.Create(player, "Eye", PrimitiveShape.Sphere, new Vector3(0.09f, 0.6f, 0.18f), new Vector3(0.07f), SeasonPalette.Ink);
        ScenePrimitive.Create(player, "Cap", PrimitiveShape.Cone, new Vector3(0f, 0.83f, 0f), new Vector3(0.36f, 0.22f, 0.36f), HazardSpike);
        return player.Transform;
    }

    /// <summary>A low dark slab bristling with red spikes; a moving one slides across the track on a kinematic body.</summary>
    private static void AddHazard(SceneObject aStage, SampleHazard aHazard)
    {
        var block = new SceneObject("Spikes", aStage.Transform);
        block.Transform.LocalPosition = new Vector3(aHazard.X, 0f, aHazard.Z);
        var volume = block.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(aHazard.Width, 1.2f, 1f);
        volume.Center = new Vector3(0f, 0.6f, 0f);
        block.AddComponent<GameOverTrigger>();
        ScenePrimitive.Create(block, "Slab", PrimitiveShape.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(aHazard.Width, 0.16f, 1f), HazardBase);
        // About one spike per 0.6 of width, and at least two. A width of 3 gives 5 spikes at x =
        // -1.2, -0.6, 0, 0.6 and 1.2, each centred in its equal share of the slab.
        var spikes = Math.Max(2, (int)MathF.Round(aHazard.Width / 0.6f));
        for (var i = 0; i < spikes; i++)
        {
            var x = (-aHazard.Width / 2f) + ((i + 0.5f) * aHazard.Width / spikes);
            var row = i % 2 == 0 ? -0.2f : 0.2f;
            ScenePrimitive.Create(block, "Spike", PrimitiveShape.Cone, new Vector3(x, 0.4f, row), new Vector3(0.34f, 0.48f, 0.34f), HazardSpike);
        }

        // A Reach of 0, the default, leaves the block still and its Period unused. Nothing limits
        // the swing to the track: the widest in SampleLevels, 1.6 wide with a Reach of 2.2, goes
        // 0.8 + 2.2 = 3 from the centre, just touching the fence line.
        if (aHazard.Reach > 0f)
        {
            block.AddComponent<RigidBody>().IsKinematic = true;
            var shuttle = block.AddComponent<Shuttle>();
            shuttle.Reach = aHazard.Reach;
            shuttle.Period = aHazard.Period;
        }
    }

    private static void AddGem(SceneObject aStage, Vector2 aAt)
    {
        var gem = new SceneObject("Gem", aStage.Transform);
        // The Y of the 2D point is the distance along the track, not a height.
        gem.Transform.LocalPosition = new Vector3(aAt.X, 0.8f, aAt.Y);
        var volume = gem.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.45f;
        gem.AddComponent<GemTrigger>();
        var rotator = gem.AddComponent<GemRotator>();
        rotator.levitation = new AnimItem { speed = 2.5f, amplitude = 0.12f, offset = 0.8f };
        rotator.rotation = new AnimItem { speed = 1.2f, amplitude = 150f, offset = 0f };
        ScenePrimitive.Create(gem, "Crown", PrimitiveShape.Cone, new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.18f, 0.5f), GemColor);
        // Turned by 180 degrees so its point faces down. Alpha is set to 1 explicitly, so the
        // darkening cannot leave it see-through.
        ScenePrimitive.Create(gem, "Pavilion", PrimitiveShape.Cone, new Vector3(0f, -0.16f, 0f), new Vector3(0.5f, 0.36f, 0.5f), (GemColor * 0.8f) with { a = 1f }, new Vector3(180f, 0f, 0f));
    }

    /// <summary>An arch of two posts and a chequered banner over the track, with the goal volume under it.</summary>
    private static Transform AddGoal(SceneObject aStage, float aZ)
    {
        var goal = new SceneObject("Goal", aStage.Transform);
        goal.Transform.LocalPosition = new Vector3(0f, 0f, aZ);
        var volume = goal.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Spans the full width between the fences, so the player cannot walk round it.
        volume.Size = new Vector3(HalfWidth * 2f, 2f, 1.2f);
        volume.Center = new Vector3(0f, 1f, 0f);
        goal.AddComponent<LevelCompleteTrigger>();
        var post = new Color(0.95f, 0.95f, 0.97f);
        ScenePrimitive.Create(goal, "Post", PrimitiveShape.Cylinder, new Vector3(-HalfWidth + 0.2f, 1.5f, 0f), new Vector3(0.3f, 1.5f, 0.3f), post);
        ScenePrimitive.Create(goal, "Post", PrimitiveShape.Cylinder, new Vector3(HalfWidth - 0.2f, 1.5f, 0f), new Vector3(0.3f, 1.5f, 0.3f), post);
        for (var column = 0; column < 10; column++)
        {
            for (var row = 0; row < 2; row++)
            {
                var x = -2.5f + (column * 0.5f) + 0.25f;
                // An even sum is dark, so neighbours differ both ways: column 0 is dark in row 0
                // and light in row 1.
                var dark = (column + row) % 2 == 0;
                ScenePrimitive.Create(goal, "Banner", PrimitiveShape.Cube, new Vector3(x, 2.55f + (row * 0.5f), 0f), new Vector3(0.5f, 0.5f, 0.12f), dark ? SeasonPalette.Ink : post);
                ScenePrimitive.Create(goal, "Line", PrimitiveShape.Cube, new Vector3(x, 0.05f, (row * 0.5f) - 0.25f), new Vector3(0.5f, 0.02f, 0.5f), dark ? SeasonPalette.Ink : post);
            }
        }

        var target = new SceneObject("Target", goal.Transform);
        target.Transform.LocalPosition = new Vector3(0f, PlayerHeight, 0f);
        return target.Transform;
    }
}
