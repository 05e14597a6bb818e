/*
 * Loads each run-screen showcase by name and waits for the state that proves its screen is up. One
 * theory serves them all: the scene name selects a condition on the menu's controllers, and the
 * host is stepped until that condition holds or the frame limit is reached.
 */
using Content;
using Demos;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.Content.Demos;

public sealed class RunScreensDemoSceneTests : HeadlessTest
{
    [Theory]
    [InlineData(RunScreensDemoScene.RunName)]
    [InlineData(RunScreensDemoScene.CoinsName)]
    [InlineData(RunScreensDemoScene.SettingsName)]
    [InlineData(RunScreensDemoScene.RateUsName)]
    [InlineData(RunScreensDemoScene.PauseName)]
    [InlineData(RunScreensDemoScene.DebriefingNoticeName)]
    [InlineData(RunScreensDemoScene.GameOverNoticeName)]
    [InlineData(RunScreensDemoScene.RateUsThanksName)]
    [InlineData(RunScreensDemoScene.LeaderboardOopsName)]
    public void Each_showcase_brings_its_screen_up(string aScene)
    {
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(aScene);
        Host.Step();

        var menu = TesEngine.Get<Menu>()!;
        // Kept as a delegate because it is asked again after every step. Pause is the one listed
        // name without an arm of its own and falls to the last; a name added without an arm would
        // be judged by the pause state as well.
        Func<bool> isUp = aScene switch
        {
            RunScreensDemoScene.RunName => () => menu.Get<TouchStickController>()!.IsTouched && menu.Get<InGameController>()!.IsRestartShown,
            RunScreensDemoScene.CoinsName => () => menu.Get<FlyingCoinsController>()!.SpawnCount == 20,
            RunScreensDemoScene.SettingsName => () => menu.Get<SettingsController>()!.IsShown,
            RunScreensDemoScene.RateUsName => () => menu.Get<RateUsController>()!.View!.GetStarsAmount() == 4,
            RunScreensDemoScene.DebriefingNoticeName => () => menu.Get<DebriefingController>()!.IsShown && menu.Get<PopupNotifyController>()!.IsShown,
            RunScreensDemoScene.GameOverNoticeName => () => menu.Get<GameOverController>()!.IsShown && menu.Get<PopupNotifyController>()!.IsShown,
            RunScreensDemoScene.RateUsThanksName => () => menu.Get<PopupNotifyController>()!.View!.description!.Text == RateUsController.FiveStarsNotice,
            RunScreensDemoScene.LeaderboardOopsName => () => menu.Get<LeadboardController>()!.IsShown && menu.Get<PopupNotifyController>()!.IsShown,
            _ => () => menu.Get<PauseController>()!.IsPaused,
        };
        // At most 300 steps, 5 s at 60 a second. Stopping at the first success also catches a
        // state that holds only briefly, such as exactly 20 spawned coins.
        for (var frame = 0; frame < 5 * 60 && !isUp(); frame++)
        {
            Host.Step();
        }

        Assert.True(isUp(), aScene + " did not bring its screen up in 5 s.");
    }
}
