using Content;
using Engine;
using LevelBot;
using Tessery.Core;
using Vornex;

namespace LevelBotTests;

/// <summary>The bot plays the campaign's first levels through the shell's real screens, as a player would go through them.</summary>
public sealed class CampaignBotTests : IDisposable
{
    private const float AdSeconds = 5.2f;
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LogRecorder _logged = new();
    private readonly Dictionary<string, LevelData> _levels = Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension)
        .Select(static file => LevelFile.Read(file).Level!)
        .ToDictionary(static level => level.Scene);

    public void Dispose()
    {
        _logged.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Levels_one_to_three_are_won_crashed_and_restarted_and_skipped_through_a_video()
    {
        GameContent.Register();
        SceneManager.LoadScene(CampaignScene.Name);

        // Level 1: won, no thanks.
        Assert.Equal(BotOutcome.Won, PlayLevel(1, BotGoal.Win));
        var paidFirst = NoThanks();

        // Level 2: a crash, game over, restart, then won.
        Assert.Equal(BotOutcome.Crashed, PlayLevel(2, BotGoal.CrashIntoRock));
        GameOver("Game Over Restart Button");
        Assert.Equal(BotOutcome.Won, PlayLevel(2, BotGoal.Win));
        var paidSecond = NoThanks();

        // Level 3: a crash, then skipped through the rewarded video.
        Assert.Equal(BotOutcome.Crashed, PlayLevel(3, BotGoal.CrashIntoRock));
        WaitFor(static () => AdWrapper.Rewarded is { IsReady: true });
        GameOver("Game Over Skip Button");
        _host.StepSeconds(AdSeconds);
        Tap("Close Button");
        WaitForLobby();

        var stored = SaveBoxLoader.Load();
        Assert.Equal((3, 4, paidFirst + paidSecond), (stored.levelIndex, stored.displayLevelIndex, stored.coins));
        Assert.Equal(4, Menu.Get<LobbyController>()!.View!.CurrentLevel);
        Assert.Equal(["1", "2", "2", "3"], Sent("LevelStart"));
        Assert.Equal(["1", "2"], Sent("LevelCompleted"));
        Assert.Equal(["2", "3"], Sent("LevelFailed"));
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>Waits for the lobby on level <paramref name="aNumber"/> and plays it to the run's end and the leaderboard's "next".</summary>
    private BotOutcome PlayLevel(int aNumber, BotGoal aGoal)
    {
        WaitForLobby();
        Assert.Equal(aNumber, Menu.Get<LobbyController>()!.View!.CurrentLevel);
        var scene = SceneObject.FindObjectOfType<LevelManager>()!.LastScene;
        var result = RunnerBot.PlayLoaded(_host, _levels[scene], aGoal);
        Assert.NotEqual(BotOutcome.Stuck, result.Outcome);
        WaitFor(static () => Menu.Get<LeadboardController>()!.View!.btnNext!.SceneObject.ActiveInHierarchy);
        _host.StepSeconds(0.5f);
        Tap("Leadboard Next Button");
        return result.Outcome;
    }

    /// <summary>Takes the level-complete screen's base reward; what it paid.</summary>
    private int NoThanks()
    {
        var debriefing = Menu.Get<DebriefingController>()!;
        WaitFor(() => debriefing.IsShown && debriefing.View!.btnNoThanks!.SceneObject.ActiveInHierarchy);
        _host.StepSeconds(0.5f);
        var reward = debriefing.Reward;
        Assert.True(reward.Items > 0, "A won run reaches the finish with items on the cart.");
        Tap("No Thanks Button");
        return reward.Total;
    }

    private void GameOver(string aButton)
    {
        var gameOver = Menu.Get<GameOverController>()!;
        WaitFor(() => gameOver.IsShown && gameOver.View!.btnRestart!.SceneObject.ActiveInHierarchy);
        _host.StepSeconds(0.5f);
        Tap(aButton);
    }

    private string[] Sent(string aEvent) =>
        [.. _logged.Lines.Where(line => line.Contains("Sent " + aEvent + " (level=", StringComparison.Ordinal)).Select(static line => line[(line.IndexOf("level=", StringComparison.Ordinal) + 6)..].TrimEnd(')'))];

    private void WaitForLobby() => WaitFor(static () => Menu is { } menu && menu.Get<LobbyController>()!.IsShown && menu.Get<TransitionController>()!.View is { Active: false });

    private void Tap(string aName)
    {
        _host.Step();
        _host.Tap(WidgetScreen.PointOf(aName));
        _host.Step();
    }

    private void WaitFor(Func<bool> aCondition)
    {
        for (var frame = 0; frame < 60 * 30 && !(TesEngine.Get<Menu>() is not null && aCondition()); frame++)
        {
            _host.Step();
        }

        Assert.True(aCondition(), "The campaign never got there.");
    }
}
