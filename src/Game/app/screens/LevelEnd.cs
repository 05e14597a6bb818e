using Tessery.Core;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// How the shell's screens close a level: up the leaderboard to the level-complete screen, or a
/// failure notice and down it to the game-over screen. The level's end is stored first, in one save
/// (<see cref="LevelEndSave"/>), and the screens then show what is stored.
/// </summary>
public static class LevelEnd
{
    public const string OopsNotice = "Oops!";

    private const float GameOverDelay = 1.25f;
    private const float CompleteDelay = 0.25f;

    /// <summary>The player moved up 3 to 10 places and on past the level with <paramref name="aReward"/>'s base paid; then the leaderboard and the level-complete screen show it.</summary>
    public static void Complete(LevelReward aReward)
    {
        if (Menu?.Get<DebriefingController>() is not { LevelManager: { } levels } debriefing)
        {
            return;
        }

        LevelAttempt.End();
        var end = LevelEndSave.Won(levels, aReward, TesRandom.Range(3, 10));
        TesDelayed.Call(CompleteDelay, () =>
            Menu?.Get<LeadboardController>()?.OnNext(() => debriefing.ShowPaid(end)).ShowMove(end.FromPlace, end.ToPlace));
    }

    /// <summary>"Oops!" and the player moved down 3 to 10 places; then the leaderboard shows it and the game-over screen follows.</summary>
    public static void Fail() => Fail(OopsNotice, string.Empty);

    /// <summary>A notice naming what ended the run with a tip under it, and the same way down to the game-over screen.</summary>
    public static void Fail(string aNotice, string aTip)
    {
        LevelAttempt.End();
        Menu?.Get<PopupNotifyController>()?.SetDescription(aNotice, aTip).Show();
        var end = LevelEndSave.Lost(TesRandom.Range(-10, -3));
        TesDelayed.Call(GameOverDelay, () =>
            Menu?.Get<LeadboardController>()?.OnNext(static () => Menu?.Get<GameOverController>()?.Show()).ShowMove(end.FromPlace, end.ToPlace));
    }

    private static Menu? Menu => TesEngine.Get<Menu>();
}
