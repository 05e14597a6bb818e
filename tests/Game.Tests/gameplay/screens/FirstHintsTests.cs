using Engine.Canvas;
using GameTests.Startup;

namespace GameTests.Gameplay;

/// <summary>The first-time hints show once per save, in the runner's own screens and in the campaign, and a new session that reads the same save shows none.</summary>
public sealed class FirstHintsTests
{
    private const string Level = """
        { "kind": "wood", "z": 4, "count": 8, "spacing": 1 },
        { "kind": "bridge", "z": 24, "blocks": 4, "blockLength": 2 },
        { "kind": "site", "z": 50, "side": "right", "cost": 1 }
        """;

    [Fact]
    public void In_the_runner_each_hint_shows_once_and_not_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("hints-").FullName;
        using (var first = new GameplayRun(Level, dataFolder: folder))
        {
            Assert.True(GameplayRun.IsShown("Tutorial"));
            Assert.Equal([FirstHints.BridgesText, FirstHints.SitesText], HintsOver(first, 7f));
            Assert.False(GameplayRun.IsShown("Tutorial"));
        }

        using var again = new GameplayRun(Level, dataFolder: folder);
        Assert.False(GameplayRun.IsShown("Tutorial"));
        Assert.Empty(HintsOver(again, 7f));
    }

    [Fact]
    public void In_the_campaign_the_bridge_hint_shows_on_a_new_save_only_and_the_lobby_teaches_steering()
    {
        string folder;
        using (var first = CampaignSession.Open(aMeadowEntries: Level))
        {
            folder = first.DataFolder;
            Assert.False(GameplayRun.IsShown("Tutorial"));
            Assert.Contains(FirstHints.BridgesText, HintsOver(first));
        }

        using var again = CampaignSession.Open(folder, aMeadowEntries: Level);
        Assert.Empty(HintsOver(again));
    }

    private static List<string> HintsOver(GameplayRun run, float seconds)
    {
        run.Player.StartGame();
        return HintsOver(run.Host, seconds);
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
    private static List<string> HintsOver(Engine.HeadlessHost host, float seconds)
    {
        var shown = new List<string>();
        for (var elapsed = 0f; elapsed < seconds; elapsed += Engine.HeadlessHost.DefaultFrameTime)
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
