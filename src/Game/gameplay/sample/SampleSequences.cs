using Tessery.Core;
using Vornex;

/// <summary>How the sample level's triggers end a run on the shell's screens.</summary>
internal static class SampleSequences
{
    public const string OopsNotice = LevelEnd.OopsNotice;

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
        StopRun();
        LevelEnd.Fail();
    }

    /// <summary>The leaderboard moving the player up, then the level-complete screen.</summary>
    public static void Complete()
    {
        StopRun();
        LevelEnd.Complete(LevelReward.Standard);
    }
}
