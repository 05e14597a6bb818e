using System.Numerics;
using Engine;
using Engine.Canvas;
using GameTests.Startup;

namespace GameTests.Gameplay;

/// <summary>
/// The first-time hints show once per save, in the runner's own screens and in the campaign, and a new session that
/// reads the same save shows none; the steering hint stays until the player has steered once.
/// </summary>
public sealed class FirstHintsTests
{
    private const string Level = """
        { "kind": "wood", "z": 4, "count": 8, "spacing": 1 },
        { "kind": "bridge", "z": 24, "blocks": 4, "blockLength": 2 },
        { "kind": "site", "z": 50, "side": "right", "cost": 1 }
        """;

    private const string DragHint = "Drag To Move";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_runner_each_hint_shows_once_and_not_after_a_restart_the_steering_one_once_steered(bool aSteers)
    {
        var folder = Directory.CreateTempSubdirectory("hints-").FullName;
        using (var first = new GameplayRun(Level, dataFolder: folder))
        {
            Assert.True(GameplayRun.IsShown("Tutorial"));
            first.Player.StartGame();
            if (aSteers)
            {
                Steer(first.Host, CampaignSession.StickPoint);
            }

            Assert.Equal([FirstHints.BridgesText, FirstHints.SitesText], HintsOver(first.Host, 7f));
            Assert.False(GameplayRun.IsShown("Tutorial"));
        }

        using var again = new GameplayRun(Level, dataFolder: folder);
        Assert.Equal(!aSteers, GameplayRun.IsShown("Tutorial"));
        again.Player.StartGame();
        Assert.Empty(HintsOver(again.Host, 7f));
    }

    [Fact]
    public void In_the_campaign_the_bridge_hint_shows_on_a_new_save_only_and_the_lobby_teaches_steering()
    {
        string folder;
        using (var first = CampaignSession.Open(aMeadowEntries: Level))
        {
            folder = first.DataFolder;
            Assert.False(GameplayRun.IsShown("Tutorial"));
            Assert.True(GameplayRun.IsShown(DragHint));
            Assert.Contains(FirstHints.BridgesText, HintsOver(first));
        }

        using var again = CampaignSession.Open(folder, aMeadowEntries: Level);
        Assert.Empty(HintsOver(again));
    }

    // The lobby's tap hint is how the run starts and stays; the drag hint goes once the player has steered.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_campaign_the_lobby_shows_how_to_steer_until_the_player_has_steered_and_not_after_a_restart(bool aSteers)
    {
        string folder;
        using (var first = CampaignSession.Open())
        {
            folder = first.DataFolder;
            Assert.True(GameplayRun.IsShown(DragHint));
            Steer(first.Host, CampaignSession.StickPoint, aSteers ? 60f : 0f);
            first.TapWidget("Restart Button");
            first.StepUntil(static () => CampaignSession.Lobby.IsShown);
            first.Host.Step();
            Assert.Equal(!aSteers, GameplayRun.IsShown(DragHint));
            Assert.True(GameplayRun.IsShown("Tap To Play"));
        }

        using var again = CampaignSession.Open(folder);
        Assert.Equal(!aSteers, GameplayRun.IsShown(DragHint));
        Assert.True(GameplayRun.IsShown("Tap To Play"));
    }

    [Fact]
    public void In_the_campaign_a_player_who_steered_on_the_first_level_is_not_shown_how_on_the_second()
    {
        using var session = CampaignSession.Open();
        Steer(session.Host, CampaignSession.StickPoint);
        session.ReachThePass();

        Assert.Equal(2, CampaignSession.Lobby.View!.CurrentLevel);
        Assert.False(GameplayRun.IsShown(DragHint));
    }

    // A finger on the stick that moves it aside and back, or rests, and lifts.
    private static void Steer(HeadlessHost aHost, Vector2 aAt, float aPixels = 60f)
    {
        aHost.Press(aAt);
        aHost.StepFrames(2);
        aHost.Drag(aAt + new Vector2(aPixels, 0f));
        aHost.StepFrames(10);
        aHost.Drag(aAt);
        aHost.StepFrames(10);
        aHost.Release(aAt);
        aHost.Step();
    }

    // The campaign's run starts with a finger on the stick, held to steer nowhere.
    private static List<string> HintsOver(CampaignSession session)
    {
        session.TouchStick();
        var shown = HintsOver(session.Host, 4f);
        session.Lift();
        return shown;
    }

    // Steps the level on and gathers the texts the hint pill showed, in order.
    private static List<string> HintsOver(HeadlessHost host, float seconds)
    {
        var shown = new List<string>();
        for (var elapsed = 0f; elapsed < seconds; elapsed += HeadlessHost.DefaultFrameTime)
        {
            host.Step();
            var pill = GameplayRun.Named("First Hint");
            var text = pill.Transform.Find("Text")!.SceneObject.GetComponent<CanvasText>()!.Text;
            if (pill.ActiveInHierarchy && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }
        }

        return shown;
    }
}
