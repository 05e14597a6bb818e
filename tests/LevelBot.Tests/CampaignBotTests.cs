/*
 * Plays three campaign levels in one session, so each step depends on the screen the one before it
 * left open. CampaignSteps handles the screens and the bot the runs, while the log recorder
 * collects the events sent along the way. The saved progress and those events are compared at the
 * end.
 */
using Content;
using Engine;
using LevelBot;
using Vornex;

namespace LevelBotTests;

/// <summary>The bot plays the campaign's first levels through the shell's real screens, as a player would go through them.</summary>
public sealed class CampaignBotTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly LogRecorder _logged = new();
    private readonly CampaignSteps _steps;

    public CampaignBotTests() => _steps = new CampaignSteps(_host);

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
        Assert.Equal(BotOutcome.Won, _steps.PlayLevel(1, BotGoal.Win));
        var paidFirst = _steps.NoThanks();

        // Level 2: a crash, game over, restart, then won.
        Assert.Equal(BotOutcome.Crashed, _steps.PlayLevel(2, BotGoal.CrashIntoRock));
        _steps.GameOver("Game Over Restart Button");
        Assert.Equal(BotOutcome.Won, _steps.PlayLevel(2, BotGoal.Win));
        var paidSecond = _steps.NoThanks();

        // Level 3: a crash, then skipped through the rewarded video.
        Assert.Equal(BotOutcome.Crashed, _steps.PlayLevel(3, BotGoal.CrashIntoRock));
        // The skip button needs a loaded video, so the ad must be ready before it is tapped.
        _steps.WaitFor(static () => AdWrapper.Rewarded is { IsReady: true });
        _steps.GameOver("Game Over Skip Button");
        _steps.CloseAd();
        _steps.WaitForLobby();

        var stored = SaveBoxLoader.Load();
        // The coins equal the two rewards taken, so neither the crashes nor the skip paid
        // anything.
        Assert.Equal((3, 4, paidFirst + paidSecond), (stored.levelIndex, stored.displayLevelIndex, stored.coins));
        Assert.Equal(4, CampaignSteps.Menu.Get<LobbyController>()!.View!.CurrentLevel);
        // Level 2 appears twice because the restart after its crash counts as a new start.
        Assert.Equal(["1", "2", "2", "3"], Sent("LevelStart"));
        Assert.Equal(["1", "2"], Sent("LevelCompleted"));
        Assert.Equal(["2", "3"], Sent("LevelFailed"));
    }

    /// <summary>
    /// Keeps what follows "level=" without the closing bracket, so "Sent LevelStart (level=2)"
    /// gives "2".
    /// </summary>
    private string[] Sent(string aEvent) =>
        [.. _logged.Lines.Where(line => line.Contains("Sent " + aEvent + " (level=", StringComparison.Ordinal)).Select(static line => line[(line.IndexOf("level=", StringComparison.Ordinal) + 6)..].TrimEnd(')'))];
}
