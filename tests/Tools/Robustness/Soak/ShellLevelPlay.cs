using System.Numerics;
using Engine;
using Tessery.Core;
using Vornex;

namespace Robustness.Soak;

/// <summary>
/// A level of the shell flow played as a player would: the stick pressed in the lobby and held
/// forward with seeded swerves until the goal or the fourth hit; the leaderboard's button; then
/// on the level-complete screen "no thanks" or a rewarded video watched to the end for the
/// roller's multiple, and on the game-over screen a restart or a skip through a video.
/// </summary>
internal sealed class ShellLevelPlay : ILevelPlay
{
    private const int DefaultReward = 50;
    private static readonly Key[] _swerves = [Key.None, Key.A, Key.D];

    private static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>Seconds in the lobby before the census, for its bars to finish coming in.</summary>
    private const float LobbySettle = 8f;

    public void AwaitStart(SoakPlayer aPlayer)
    {
        aPlayer.WaitFor(() => Menu is { } menu && menu.Get<LobbyController>()!.IsShown && menu.Get<TransitionController>()!.View is { Active: false }, 30f, "the lobby");
        aPlayer.Host.StepSeconds(LobbySettle);
    }

    public string StoredWhat => "coins in the store";

    public int Stored() => SaveBoxLoader.Load().coins;

    public string Play(SoakPlayer aPlayer, Ledger aLedger)
    {
        Run(aPlayer);
        var leaderboard = Menu.Get<LeadboardController>()!;
        aPlayer.Tap(leaderboard.View!.btnNext, "the leaderboard's next button");
        var debriefing = Menu.Get<DebriefingController>()!;
        var gameOver = Menu.Get<GameOverController>()!;
        aPlayer.WaitFor(() => debriefing.View is { Active: true } || gameOver.View is { Active: true }, 30f, "the level-complete or game-over screen");
        return debriefing.View is { Active: true } ? Debrief(aPlayer, aLedger, debriefing.View) : GiveUp(aPlayer, gameOver.View!);
    }

    // Forward on W from a press on the stick, swerving now and then, until the leaderboard comes.
    private static void Run(SoakPlayer aPlayer)
    {
        var host = aPlayer.Host;
        var stick = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.25f);
        host.Press(stick);
        host.Step();
        host.Release(stick);
        host.PressKey(Key.W);
        var swerve = Key.None;
        var leaderboard = Menu.Get<LeadboardController>()!;
        for (var frame = 0; !leaderboard.IsShown; frame++)
        {
            if (frame > 120 * 60)
            {
                throw new StuckException($"the level did not end in 120 s (frame {Time.FrameCount})");
            }

            if (frame % 40 == 0)
            {
                var next = _swerves[aPlayer.Random.Next(_swerves.Length)];
                if (next != swerve)
                {
                    Hold(host, swerve, false);
                    Hold(host, next, true);
                    swerve = next;
                }
            }

            host.Step();
        }

        Hold(host, swerve, false);
        host.ReleaseKey(Key.W);
    }

    private static void Hold(HeadlessHost aHost, Key aKey, bool aDown)
    {
        if (aKey == Key.None)
        {
            return;
        }

        if (aDown)
        {
            aHost.PressKey(aKey);
        }
        else
        {
            aHost.ReleaseKey(aKey);
        }
    }

    private static string Debrief(SoakPlayer aPlayer, Ledger aLedger, DebriefingView aView)
    {
        if (aPlayer.Random.NextDouble() < 0.5 && AdWrapper.Rewarded is { IsReady: true } && aView.btnClaim is { IsLoading: false })
        {
            aPlayer.Tap(aView.btnClaim, "the claim button");
            var coins = DebriefingController.MultipliedReward(aView.roller!.GetFactor());
            aPlayer.WaitFor(static () => SceneObject.FindObjectOfType<TestAdView>() is not null, 10f, "the rewarded video");
            aPlayer.WaitFor(static () => SceneObject.FindObjectOfType<TestAdView>() is null, 30f, "the rewarded video to end");
            aLedger.Grant("claims", coins);
            return "completed and claimed";
        }

        aPlayer.Tap(aView.btnNoThanks, "the no-thanks button");
        aLedger.Grant("no thanks", DefaultReward);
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
