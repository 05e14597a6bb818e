using Engine;
using Tessery.Core;
using Vornex;

namespace Robustness.Soak;

/// <summary>
/// A level of the campaign played as a player would: from the lobby the runner's level steered
/// (<see cref="RunnerSteering"/>) to the finish and the fight, or to its loss; then out through
/// the shell's end screens (<see cref="ShellEndScreens"/>), which pay the run's earnings.
/// </summary>
internal sealed class CampaignLevelPlay : ILevelPlay
{
    /// <summary>Seconds in the lobby before the census, for its bars to finish coming in.</summary>
    private const float LobbySettle = 2f;

    private static Menu Menu => TesEngine.Get<Menu>()!;

    public string StoredWhat => "coins in the store";

    public int Stored() => SaveBoxLoader.Load().coins;

    public void AwaitStart(SoakPlayer aPlayer)
    {
        aPlayer.WaitFor(static () => Flows.GameFlow.Campaign.IsAtStart(), 30f, "the lobby");
        aPlayer.Host.StepSeconds(LobbySettle);
    }

    public string Play(SoakPlayer aPlayer, Ledger aLedger)
    {
        var crafting = RunnerSteering.Named("Crafting");
        var leaderboard = Menu.Get<LeadboardController>()!;
        RunnerSteering.Steer(aPlayer, () => crafting.ActiveInHierarchy || leaderboard.IsShown);
        if (crafting.ActiveInHierarchy)
        {
            RunnerSteering.Fight(aPlayer, () => SceneObject.FindObjectOfType<Mamont>() is { IsDead: true } or { HasWon: true });
        }

        aPlayer.WaitFor(() => leaderboard.IsShown, 30f, "the leaderboard");
        return ShellEndScreens.Leave(aPlayer, aLedger);
    }
}
