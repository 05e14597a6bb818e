using System.Numerics;
using System.Text;
using Content;
using Engine;
using GameTests.Gameplay;
using Tessery.Core;
using Vornex;

namespace GameTests.Startup;

/// <summary>
/// The campaign's start-up scene headless around two small runner levels: a meadow with logs
/// on the middle line and a mammoth that falls to two spears, and a pass whose rock stands on
/// the middle line. Opened on a data folder that a later session may open again.
/// </summary>
internal sealed class CampaignSession : IDisposable
{
    public const string SceneName = "Test Campaign";
    public const string Meadow = "Test Meadow";
    public const string Pass = "Test Pass";
    public const int LogsOnTheWay = 3;

    /// <summary>A point on the runner's stick, low on the screen with no button over it.</summary>
    public static readonly Vector2 StickPoint = new(270f, 200f);

    private CampaignSession(HeadlessHost aHost, string aDataFolder)
    {
        Host = aHost;
        DataFolder = aDataFolder;
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public LogRecorder Logged { get; } = new();

    public static Menu Menu => TesEngine.Get<Menu>()!;

    public static LobbyController Lobby => Menu.Get<LobbyController>()!;

    public static InGameController InGame => Menu.Get<InGameController>()!;

    /// <summary>
    /// Opens the campaign on <paramref name="aDataFolder"/> (a fresh one when null) and steps until the lobby waits;
    /// <paramref name="aMeadowEntries"/> puts other entries than its logs on the first level.
    /// </summary>
    public static CampaignSession Open(string? aDataFolder = null, Action? aBeforeLoad = null, string? aMeadowEntries = null)
    {
        var folder = aDataFolder ?? Directory.CreateTempSubdirectory("campaign-").FullName;
        var session = new CampaignSession(HeadlessHost.Start(dataFolder: folder), folder);
        GameContent.Register();
        var levels = Levels(aMeadowEntries);
        foreach (var level in levels)
        {
            SceneCatalogue.Register(level.Scene, scene => LevelBuilder.Build(level, scene));
        }

        SceneCatalogue.Register(SceneName, scene => CampaignScene.Build(scene, RunnerScene.Preset(levels)));
        aBeforeLoad?.Invoke();
        SceneManager.LoadScene(SceneName);
        session.StepUntil(static () => TesEngine.Get<Menu>()?.Get<LobbyController>() is { IsShown: true });
        session.Host.StepSeconds(0.6f);
        return session;
    }

    /// <summary>Steps frames until <paramref name="aCondition"/> holds; fails after <paramref name="aSeconds"/> seconds.</summary>
    public void StepUntil(Func<bool> aCondition, float aSeconds = 20f)
    {
        for (var elapsed = 0f; elapsed < aSeconds; elapsed += HeadlessHost.DefaultFrameTime)
        {
            if (aCondition())
            {
                return;
            }

            Host.Step();
        }

        Assert.Fail("The condition did not come true in " + aSeconds + " s.");
    }

    /// <summary>Starts the run with a finger on the stick, kept down until <see cref="Lift"/>.</summary>
    public void TouchStick()
    {
        Host.Press(StickPoint);
        Host.Step();
    }

    public void Lift()
    {
        Host.Release(StickPoint);
        Host.Step();
    }

    /// <summary>Taps the widget on the object named <paramref name="aName"/>, once a frame has laid it out.</summary>
    public void TapWidget(string aName)
    {
        Host.Step();
        Host.Tap(WidgetScreen.PointOf(aName));
        Host.Step();
    }

    /// <summary>Runs the meadow to the finish, crafts the spear and holds a finger on the charging mammoth until it falls.</summary>
    public void WinMeadow()
    {
        TouchStick();
        StepUntil(static () => GameplayRun.IsShown("Crafting"));
        Lift();
        GameplayRun.TapCanvas(Host, "Spear Button");
        GameplayRun.TapCanvas(Host, "Craft");
        var mammoth = SceneObject.FindObjectOfType<Mamont>()!;
        Host.Press(GameplayRun.OnScreen(mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        StepUntil(() =>
        {
            Host.Drag(GameplayRun.OnScreen(mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
            return mammoth.IsDead;
        });
        Host.Release(Vector2.Zero);
        Host.Step();
    }

    /// <summary>Wins the meadow, declines the video and steps until the pass's lobby waits.</summary>
    public void ReachThePass()
    {
        WinMeadow();
        LeaveLeaderboard();
        StepUntil(static () => GameplayRun.All<Transform>().Any(static t => t.Name == "No Thanks Button"));
        Host.StepSeconds(0.5f);
        TapWidget("No Thanks Button");
        StepUntil(static () => Lobby.IsShown);
        Host.StepSeconds(0.6f);
    }

    /// <summary>Takes the leaderboard's "next" once its move has played.</summary>
    public void LeaveLeaderboard()
    {
        StepUntil(static () => GameplayRun.All<Transform>().Any(static t => t.Name == "Leadboard Next Button"));
        TapWidget("Leadboard Next Button");
    }

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
    }

    /// <summary>The meadow (with other entries than its logs when <paramref name="aMeadowEntries"/> is given) and the pass.</summary>
    public static LevelData[] Levels(string? aMeadowEntries = null)
    {
        var meadow = aMeadowEntries is null ? MeadowLevel() : Level(Meadow, aMeadowEntries, aRandom: false);
        return [meadow, Level(Pass, """{ "kind": "rock", "z": 30, "x": 0 }""", aRandom: true)];
    }

    /// <summary>The meadow: logs on the middle line, and a slow mammoth that falls to two spears.</summary>
    public static LevelData MeadowLevel() => Level(Meadow, """{ "kind": "wood", "z": 20, "count": 3 }""", aRandom: false);

    private static LevelData Level(string aScene, string aEntry, bool aRandom)
    {
        var json = $$"""
            {
              "scene": "{{aScene}}",
              "randomSelection": {{(aRandom ? "true" : "false")}},
              "trackLength": 120,
              "camera": { "follow": false },
              "entries": [ {{aEntry}} ],
              "finish": { "z": 60 },
              "mammoth": { "distance": 20, "speed": 1, "health": 2 }
            }
            """;
        var result = LevelFile.Parse(aScene + ".json", Encoding.UTF8.GetBytes(json));
        return result.Level ?? throw new InvalidOperationException(string.Join("; ", result.Errors));
    }
}
