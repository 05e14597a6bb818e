using Tessery.Core;

namespace Vornex;

/// <summary>How the shell's screens close a level: up the leaderboard to the level-complete screen, or a failure notice and down it to the game-over screen.</summary>
public static class LevelEnd
{
    public const string OopsNotice = "Oops!";

    private const float GameOverDelay = 1.25f;
    private const float CompleteDelay = 0.25f;

    /// <summary>The leaderboard moving the player up 3 to 10 places, then the level-complete screen.</summary>
    public static void Complete() =>
        TesDelayed.Call(CompleteDelay, static () =>
            Menu?.Get<LeadboardController>()?.SetRange(3, 10).OnNext(static () => Menu?.Get<DebriefingController>()?.Show()).Show());

    /// <summary>"Oops!", then the leaderboard moving the player down 3 to 10 places, then the game-over screen.</summary>
    public static void Fail() => Fail(OopsNotice, string.Empty);

    /// <summary>A notice naming what ended the run with a tip under it, then the way down to the game-over screen.</summary>
    public static void Fail(string aNotice, string aTip)
    {
        Menu?.Get<PopupNotifyController>()?.SetDescription(aNotice, aTip).Show();
        TesDelayed.Call(GameOverDelay, static () =>
            Menu?.Get<LeadboardController>()?.SetRange(-10, -3).OnNext(static () => Menu?.Get<GameOverController>()?.Show()).Show());
    }

    private static Menu? Menu => TesEngine.Get<Menu>();
}
