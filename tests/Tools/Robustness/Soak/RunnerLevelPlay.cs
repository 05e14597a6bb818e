/*
 * Drives one runner level in two steps that must come in order: AwaitStart waits for the level and
 * looks up its three screens, and Play then watches those objects to tell how the run ends. Only a
 * win adds to the ledger.
 */
using Engine;

namespace Robustness.Soak;

/// <summary>
/// A level of the runner flow played as a player would (<see cref="RunnerSteering"/>), then the
/// win screen's "Next" or the defeat screen's "Try again".
/// </summary>
internal sealed class RunnerLevelPlay : ILevelPlay
{
    private const float StartSettle = 1f;

    private SceneObject? _crafting;
    private SceneObject? _win;
    private SceneObject? _defeat;

    public string StoredWhat => "levels advanced by the stored level counter";

    /// <summary>
    /// The counter starts at 1, so a fresh store gives 0 and three wins give 3, matching the
    /// ledger.
    /// </summary>
    public int Stored() => Preferences.GetInt(GameMaster.LevelKey, 1) - 1;

    public void AwaitStart(SoakPlayer aPlayer)
    {
        aPlayer.WaitFor(static () => Flows.GameFlow.Runner.IsAtStart(), 30f, "the runner's level to load");
        aPlayer.Host.StepSeconds(StartSettle);
        // Named also finds hidden objects, so the screens can be held before they show.
        _crafting = RunnerSteering.Named("Crafting");
        _win = RunnerSteering.Named("Win Screen");
        _defeat = RunnerSteering.Named("Defeat Screen");
    }

    public string Play(SoakPlayer aPlayer, Ledger aLedger)
    {
        RunnerSteering.Steer(aPlayer, () => _crafting!.ActiveInHierarchy || _defeat!.ActiveInHierarchy);
        if (_crafting!.ActiveInHierarchy)
        {
            RunnerSteering.Fight(aPlayer, () => _win!.ActiveInHierarchy || _defeat!.ActiveInHierarchy);
        }

        // Fight also returns after 3600 frames without a result, so the end screen is awaited
        // here.
        aPlayer.WaitFor(() => _win!.ActiveInHierarchy || _defeat!.ActiveInHierarchy, 30f, "the win or defeat screen");
        if (_win!.ActiveInHierarchy)
        {
            RunnerSteering.TapCanvas(aPlayer, "Next");
            aLedger.Grant("wins", 1);
            return "won";
        }

        RunnerSteering.TapCanvas(aPlayer, "Try again");
        return "lost";
    }
}
