using System.Numerics;
using System.Text;
using Engine;

namespace GameTests.Gameplay;

/// <summary>A headless run of a runner level as the game builds it: the real hero, pieces, mammoth and screens, with the stick's canvas.</summary>
public sealed class GameplayRun : IDisposable
{
    public const string SceneName = "Gameplay Run";

    /// <summary>A run in a fresh data folder, or in <paramref name="dataFolder"/> to carry the preferences over from an earlier run.</summary>
    public GameplayRun(string entries = "", string finish = """{ "z": 90 }""", string mammoth = """{ "distance": 20 }""", float trackLength = 120f, string? dataFolder = null, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Host = HeadlessHost.Start(width, height, dataFolder);
        var json = $$"""
            {
              "scene": "{{SceneName}}",
              "trackLength": {{trackLength}},
              "camera": { "follow": false },
              "entries": [ {{entries}} ],
              "finish": {{finish}},
              "mammoth": {{mammoth}}
            }
            """;
        var result = LevelFile.Parse("gameplay.json", Encoding.UTF8.GetBytes(json));
        Level = result.Level ?? throw new InvalidOperationException(string.Join("; ", result.Errors));
        SceneCatalogue.Register(SceneName, scene =>
        {
            LevelBuilder.Build(Level, scene);
            StickCanvas.Build(scene);
        });
        SceneManager.LoadScene(SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LevelData Level { get; }

    public Player Player => Player.instance!;

    public Hero Hero => SceneObject.FindObjectOfType<Hero>()!;

    public UIMaster Screens => UIMaster.instance!;

    public Mamont Mammoth => SceneObject.FindObjectOfType<Mamont>()!;

    public Finish Finish => SceneObject.FindObjectOfType<Finish>()!;

    /// <summary>The first object of that name, shown or hidden.</summary>
    public static SceneObject Named(string name) =>
        All<Transform>(includeInactive: true).FirstOrDefault(t => t.Name == name)?.SceneObject ?? throw new InvalidOperationException($"No object '{name}'.");

    public static List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        SceneObject.FindObjectsOfType(found, includeInactive);
        return found;
    }

    public static bool IsShown(string name) => Named(name).ActiveInHierarchy;

    /// <summary>Puts the camera where the finish's flight ends, as for the fight.</summary>
    public void ViewFromFinish()
    {
        var point = Named(FinishBuilder.CamPointName).Transform;
        Player.GetCamera()!.SetPositionAndRotation(point.Position, point.Rotation);
    }

    /// <summary>Starts the run and lets it go on for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        Player.StartGame();
        Host.StepSeconds(seconds);
    }

    /// <summary>Starts the fight and lands <paramref name="hits"/> spears on the mammoth at once.</summary>
    public void FightAndHit(int hits)
    {
        Finish.ActivateSpear();
        for (var i = 0; i < hits; i++)
        {
            Mammoth.GetHit();
        }
    }

    /// <summary>Where the object's first collider lies on the screen, for a tap.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Taps the middle of the canvas rectangle on the object named <paramref name="name"/>, once a frame has laid it out.</summary>
    public static void TapCanvas(HeadlessHost host, string name)
    {
        host.Step();
        var rect = Named(name).GetComponent<Engine.Canvas.CanvasRect>()!.ScreenRect;
        host.Tap(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)));
        host.StepFrames(2);
    }

    public void Dispose() => Host.Dispose();
}
