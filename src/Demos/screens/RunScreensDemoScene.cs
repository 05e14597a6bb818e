/*
 * Registers nine named scenes with SceneCatalogue, one for each run screen worth a screenshot.
 * Every one of them is built the same way: ShellScene.Build lays out the Shell, then one extra
 * object gets a RunScreensShowcase that is told which Shot to bring up. The showcase does the rest
 * from its own updates, once the lobby is shown.
 */
using Content;
using Engine;

namespace Demos;

/// <summary>
/// The run screens on show, one scene each, for screenshots and for a look by hand: the Shell
/// scene, and once its lobby waits, a director that plays the part of the player.
/// </summary>
public static class RunScreensDemoScene
{
    public const string RunName = "screens-run";
    public const string CoinsName = "screens-coins";
    public const string SettingsName = "screens-settings";
    public const string RateUsName = "screens-rateus";
    public const string PauseName = "screens-pause";
    public const string DebriefingNoticeName = "screens-debriefing-notice";
    public const string GameOverNoticeName = "screens-gameover-notice";
    public const string RateUsThanksName = "screens-rateus-thanks";
    public const string LeaderboardOopsName = "screens-leaderboard-oops";

    /// <summary>
    /// A new shot needs a name and a line here, and also its own arm in RunScreensShowcase.Play,
    /// whose default arm brings up the pause panel.
    /// </summary>
    public static void Register()
    {
        SceneCatalogue.Register(RunName, scene => Build(scene, RunScreensShowcase.Shot.Run));
        SceneCatalogue.Register(CoinsName, scene => Build(scene, RunScreensShowcase.Shot.Coins));
        SceneCatalogue.Register(SettingsName, scene => Build(scene, RunScreensShowcase.Shot.Settings));
        SceneCatalogue.Register(RateUsName, scene => Build(scene, RunScreensShowcase.Shot.RateUs));
        SceneCatalogue.Register(PauseName, scene => Build(scene, RunScreensShowcase.Shot.Pause));
        SceneCatalogue.Register(DebriefingNoticeName, scene => Build(scene, RunScreensShowcase.Shot.DebriefingNotice));
        SceneCatalogue.Register(GameOverNoticeName, scene => Build(scene, RunScreensShowcase.Shot.GameOverNotice));
        SceneCatalogue.Register(RateUsThanksName, scene => Build(scene, RunScreensShowcase.Shot.RateUsThanks));
        SceneCatalogue.Register(LeaderboardOopsName, scene => Build(scene, RunScreensShowcase.Shot.LeaderboardOops));
    }

    private static void Build(Scene aScene, RunScreensShowcase.Shot aShot)
    {
        ShellScene.Build(aScene);
        // Shown is set straight after the component is added, well before Play reads it, 0.3
        // seconds after the lobby is seen.
        new SceneObject("Run Screens Showcase", aScene).AddComponent<RunScreensShowcase>().Shown = aShot;
    }
}
