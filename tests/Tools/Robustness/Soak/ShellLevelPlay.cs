using System.Numerics;
using Engine;
using Tessery.Core;
using Vornex;

namespace Robustness.Soak;

/// <summary>
/// A level of the shell flow played as a player would: the stick pressed in the lobby and held
/// forward with seeded swerves until the goal or the fourth hit, then out through the shell's
/// end screens (<see cref="ShellEndScreens"/>).
/// </summary>
internal sealed class ShellLevelPlay : ILevelPlay
{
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
        return ShellEndScreens.Leave(aPlayer, aLedger);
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
}
