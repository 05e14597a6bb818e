using System.Numerics;
using System.Text;
using Engine;

namespace GameTests.Gameplay;

/// <summary>A headless run of a small runner level with the stick's canvas, a recording hero and recording screens.</summary>
public sealed class RunnerRun : IDisposable
{
    public const string SceneName = "Test Run";

    /// <summary>Where a first touch on the stick lands, in screen pixels.</summary>
    public static readonly Vector2 StickPress = new(270f, 200f);

    public const string Level = """
        {
          "scene": "Test Run",
          "trackLength": 100,
          "camera": { "follow": false },
          "entries": [ { "kind": "wood", "z": 20, "count": 3 } ],
          "finish": { "z": 90 },
          "mammoth": {}
        }
        """;

    /// <summary>A run of <paramref name="level"/>; <paramref name="beforeStart"/> may move things before the first frame.</summary>
    public RunnerRun(string level = Level, Action? beforeStart = null)
    {
        Host = HeadlessHost.Start();
        var data = LevelFile.Parse("test.json", Encoding.UTF8.GetBytes(level)).Level ?? throw new InvalidOperationException("The test level is not sound.");
        SceneCatalogue.Register(SceneName, scene =>
        {
            LevelBuilder.Build(data, scene);
            LeaveOutHeroAndScreens(scene);
            StickCanvas.Build(scene);
        });
        SceneManager.LoadScene(SceneName);
        HeroObject = SceneObject.Find("Hero")!;
        Hero = HeroObject.AddComponent<RecordingHero>();
        Screens = new SceneObject("Screens").AddComponent<RecordingScreens>();
        beforeStart?.Invoke();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject HeroObject { get; }

    public RecordingHero Hero { get; }

    public RecordingScreens Screens { get; }

    public Player Player => Player.instance!;

    public Controls Controls => Player.GetComponent<Controls>()!;

    public CamMaster Camera => CamMaster.instance!;

    public FloatingJoystick Stick => SceneObject.FindObjectOfType<FloatingJoystick>(includeInactive: true)!;

    public float HeroX => HeroObject.Transform.LocalPosition.X;

    /// <summary>Screen pixels per unit of the stick's range: one base radius.</summary>
    public static float RangePixels => StickCanvas.BaseSize * 0.5f * (Screen.Height / StickCanvas.ReferenceHeight);

    /// <summary>Presses the stick at <see cref="StickPress"/> and steps a frame.</summary>
    public void PressStick(Vector2? at = null)
    {
        Host.Press(at ?? StickPress);
        Host.Step();
    }

    public void DragBy(float pixels, Vector2? from = null)
    {
        Host.Drag((from ?? StickPress) + new Vector2(pixels, 0f));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    // The recording stand-ins take the places of the level's own hero and screens.
    private static void LeaveOutHeroAndScreens(Scene scene)
    {
        var stage = scene.RootObjects.Single(root => root.Name == LevelBuilder.StageName).Transform;
        SceneObject.Destroy(stage.Find("Player/Hero")!.SceneObject.GetComponent<Hero>());
        SceneObject.Destroy(stage.Find(RunnerScreens.ObjectName)!.SceneObject);
    }
}
