using Tessery.Core;
using Vornex;

/// <summary>How the sample level's triggers end a run on the shell's screens.</summary>
internal static class SampleSequences
{
    public const string OopsNotice = "Oops!";

    private const float GameOverDelay = 1.25f;
    private const float CompleteDelay = 0.25f;

    /// <summary>The stick stops, the overlay's run controls and the health bars go away.</summary>
    public static void StopRun()
    {
        var menu = TesEngine.Get<Menu>();
        menu?.Get<TouchStickController>()?.SetEnable(false).SetVisible(false).Reset();
        menu?.Get<InGameController>()?.ShowRestartButton(false).ShowProgressBar(false);
        menu?.Get<HealthBarController>()?.Hide();
    }

    /// <summary>"Oops!", then the leaderboard moving the player down, then the game-over screen.</summary>
    public static void GameOver()
    {
        TesEngine.Get<Menu>()?.Get<PopupNotifyController>()?.SetDescription(OopsNotice).Show();
        StopRun();
        TesDelayed.Call(GameOverDelay, static () =>
            TesEngine.Get<Menu>()?.Get<LeadboardController>()?.SetRange(-10, -3).OnNext(static () => TesEngine.Get<Menu>()?.Get<GameOverController>()?.Show()).Show());
    }

    /// <summary>The leaderboard moving the player up, then the level-complete screen.</summary>
    public static void Complete()
    {
        StopRun();
        TesDelayed.Call(CompleteDelay, static () =>
            TesEngine.Get<Menu>()?.Get<LeadboardController>()?.SetRange(3, 10).OnNext(static () => TesEngine.Get<Menu>()?.Get<DebriefingController>()?.Show()).Show());
    }
}
