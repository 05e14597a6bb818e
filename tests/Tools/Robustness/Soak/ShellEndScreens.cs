using Engine;
using Tessery.Core;
using Vornex;

namespace Robustness.Soak;

/// <summary>
/// How a soak player leaves a level through the shell's screens: the leaderboard's button; then
/// on the level-complete screen "no thanks" or a rewarded video watched to the end for the
/// roller's multiple of the screen's reward, and on the game-over screen a restart or a skip through a video.
/// </summary>
internal static class ShellEndScreens
{
    private static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>From the leaderboard to the next level's change; the outcome in a few words.</summary>
    public static string Leave(SoakPlayer aPlayer, Ledger aLedger)
    {
        var leaderboard = Menu.Get<LeadboardController>()!;
        aPlayer.Tap(leaderboard.View!.btnNext, "the leaderboard's next button");
        var debriefing = Menu.Get<DebriefingController>()!;
        var gameOver = Menu.Get<GameOverController>()!;
        aPlayer.WaitFor(() => debriefing.View is { Active: true } || gameOver.View is { Active: true }, 30f, "the level-complete or game-over screen");
        return debriefing.View is { Active: true } ? Debrief(aPlayer, aLedger, debriefing) : GiveUp(aPlayer, gameOver.View!);
    }

    private static string Debrief(SoakPlayer aPlayer, Ledger aLedger, DebriefingController aDebriefing)
    {
        var view = aDebriefing.View!;
        var reward = aDebriefing.Reward;
        if (aPlayer.Random.NextDouble() < 0.5 && AdWrapper.Rewarded is { IsReady: true } && view.btnClaim is { IsLoading: false })
        {
            aPlayer.Tap(view.btnClaim, "the claim button");
            var coins = reward.Multiplied(view.roller!.GetFactor());
            aPlayer.WaitFor(static () => SceneObject.FindObjectOfType<TestAdView>() is not null, 10f, "the rewarded video");
            aPlayer.WaitFor(static () => SceneObject.FindObjectOfType<TestAdView>() is null, 30f, "the rewarded video to end");
            aLedger.Grant("claims", coins);
            return "completed and claimed";
        }

        aPlayer.Tap(view.btnNoThanks, "the no-thanks button");
        aLedger.Grant("no thanks", reward.Total);
        return "completed with no thanks";
    }

    private static string GiveUp(SoakPlayer aPlayer, GameOverView aView)
    {
        if (aPlayer.Random.NextDouble() < 0.3 && AdWrapper.Rewarded is { IsReady: true } && aView.btnSkip is { IsLoading: false })
        {
            aPlayer.Tap(aView.btnSkip, "the skip button");
            return "failed and skipped";
        }

        aPlayer.Tap(aView.btnRestart, "the restart button");
        return "failed and restarted";
    }
}
