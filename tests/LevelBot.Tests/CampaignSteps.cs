using Engine;
using LevelBot;
using Tessery.Core;
using Vornex;

namespace LevelBotTests;

/// <summary>What a player does on the campaign's screens, step by step, with the bot playing the runs.</summary>
internal sealed class CampaignSteps(HeadlessHost aHost)
{
    private const float AdSeconds = 5.2f;

    private readonly Dictionary<string, LevelData> _levels = Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension)
        .Select(static file => LevelFile.Read(file).Level!)
        .ToDictionary(static level => level.Scene);

    public static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>Waits for the lobby on level <paramref name="aNumber"/> and plays it to the run's end and the leaderboard's "next".</summary>
    public BotOutcome PlayLevel(int aNumber, BotGoal aGoal)
    {
        WaitForLobby();
        Assert.Equal(aNumber, Menu.Get<LobbyController>()!.View!.CurrentLevel);
        var scene = SceneObject.FindObjectOfType<LevelManager>()!.LastScene;
        var result = RunnerBot.PlayLoaded(aHost, _levels[scene], aGoal);
        Assert.NotEqual(BotOutcome.Stuck, result.Outcome);
        WaitFor(static () => Menu.Get<LeadboardController>()!.View!.btnNext!.SceneObject.ActiveInHierarchy);
        aHost.StepSeconds(0.5f);
        Tap("Leadboard Next Button");
        return result.Outcome;
    }

    /// <summary>Takes the level-complete screen's base reward; what it paid.</summary>
    public int NoThanks()
    {
        var debriefing = Menu.Get<DebriefingController>()!;
        WaitFor(() => debriefing.IsShown && debriefing.View!.btnNoThanks!.SceneObject.ActiveInHierarchy);
        aHost.StepSeconds(0.5f);
        var reward = debriefing.Reward;
        Assert.True(reward.Items > 0, "A won run reaches the finish with items on the cart.");
        Tap("No Thanks Button");
        return reward.Total;
    }

    /// <summary>Waits for the game-over screen and taps <paramref name="aButton"/> on it.</summary>
    public void GameOver(string aButton)
    {
        var gameOver = Menu.Get<GameOverController>()!;
        WaitFor(() => gameOver.IsShown && gameOver.View!.btnRestart!.SceneObject.ActiveInHierarchy);
        aHost.StepSeconds(0.5f);
        Tap(aButton);
    }

    /// <summary>Watches the full-screen ad to its end and closes it.</summary>
    public void CloseAd()
    {
        aHost.StepSeconds(AdSeconds);
        Tap("Close Button");
    }

    public void WaitForLobby() => WaitFor(static () => Menu is { } menu && menu.Get<LobbyController>()!.IsShown && menu.Get<TransitionController>()!.View is { Active: false });

    public void Tap(string aName)
    {
        aHost.Step();
        aHost.Tap(WidgetScreen.PointOf(aName));
        aHost.Step();
    }

    public void WaitFor(Func<bool> aCondition)
    {
        for (var frame = 0; frame < 60 * 30 && !(TesEngine.Get<Menu>() is not null && aCondition()); frame++)
        {
            aHost.Step();
        }

        Assert.True(aCondition(), "The campaign never got there.");
    }
}
