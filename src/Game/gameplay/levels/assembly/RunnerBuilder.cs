using System.Numerics;
using Engine;

/// <summary>
/// The runner at the start line: the moving "Player" with its steering, the "Hero" it steers
/// (tagged for the level's triggers), the camera rig and its four viewpoints, all under the player.
/// From a <see cref="RunStart"/> it stands there instead, its cart loaded, the camera already in
/// the running view.
/// </summary>
public static class RunnerBuilder
{
    public const string BuildViewName = "Cam Point Build";
    public const string BuildView2Name = "Cam Point Build 2";

    /// <summary>The size of the hero's trigger: what it touches on the track.</summary>
    public static readonly Vector3 HeroTriggerSize = new(0.8f, 1.8f, 0.8f);

    public static Player Build(LevelBuildContext context)
    {
        var level = context.Level;
        var start = context.Start;
        var playerObject = LevelPrimitive.Empty("Player", context.Stage, new Vector3(0f, 0f, start?.Z ?? 0f));
        var player = playerObject.AddComponent<Player>();
        player.speed = level.Player.Speed;
        var controls = playerObject.AddComponent<Controls>();
        controls.TrackWidth = level.Player.HalfWidth;

        var hero = BuildHero(playerObject.Transform, level, start);
        var camera = BuildCamera(context, playerObject.Transform, start);
        player.Wire(controls, hero, camera);
        return player;
    }

    private static Transform BuildHero(Transform player, LevelData level, RunStart? start)
    {
        var hero = LevelPrimitive.Empty("Hero", player, new Vector3(start?.X ?? 0f, 0f, 0f));
        hero.Tag = Player.HeroTag;
        hero.AddComponent<RigidBody>().IsKinematic = true;
        LevelPrimitive.Trigger(hero, HeroTriggerSize, new Vector3(0f, HeroTriggerSize.Y * 0.5f, 0f));

        var rig = HeroRig.Build(hero);
        rig.PrepareStack(Items<WoodEntry>(level), Items<StoneEntry>(level));
        foreach (var item in start?.Cart ?? [])
        {
            item.Group.StackOn(rig);
        }

        return hero.Transform;
    }

    private static CamMaster BuildCamera(LevelBuildContext context, Transform player, RunStart? start)
    {
        var settings = context.Level.Camera;
        var (position, rotation) = start is null
            ? (settings.Start.Position, settings.Start.Rotation)
            : (settings.Default.Position + new Vector3(settings.Follow ? start.X : 0f, 0f, 0f), settings.Default.Rotation);
        var cameraObject = LevelPrimitive.Empty("Main Camera", player, position, rotation);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = context.Level.Environment.Sky;
        camera.FarClip = context.Level.Environment.FogEnd + 20f;
        var rig = cameraObject.AddComponent<CamMaster>();
        rig.Configure(
            Viewpoint("Cam Point Default", player, settings.Default),
            Viewpoint("Cam Point Bridge", player, settings.Bridge),
            Viewpoint(BuildViewName, player, settings.Build),
            Viewpoint(BuildView2Name, player, settings.Build2),
            settings.Follow,
            settings.BlendTime);
        return rig;
    }

    private static int Items<T>(LevelData level)
        where T : PickupEntry => level.Entries.OfType<T>().Sum(static entry => entry.Count);

    private static Transform Viewpoint(string name, Transform player, CameraPose pose) =>
        LevelPrimitive.Empty(name, player, pose.Position, pose.Rotation).Transform;
}
