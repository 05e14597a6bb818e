/*
 * Holds the shell's screen list as data for ScreenTable: CreateIn makes the controllers from the
 * rows, RegisterTemplates registers their views, and Back reads each row's back-key rule.
 */
namespace Vornex;

/// <summary>The shell's screens in the order the bootstrapper creates them, so the menu walks them last to first.</summary>
public static class ShellScreens
{
    /// <summary>
    /// Row order matters: DebriefingController looks up the flying coins and in-game controllers as
    /// it joins the menu, so their rows come before its own. Among open closable screens the back
    /// key goes by OpenedAt, not by row order.
    /// </summary>
    public static readonly ScreenTable Table = new(
        ScreenRow.Of<TransitionController>(TransitionViewTemplate.Register),
        ScreenRow.Of<FlyingCoinsController>(FlyingCoinsViewTemplate.Register),
        ScreenRow.Of<LobbyController>(LobbyViewTemplate.Register),
        ScreenRow.Of<InGameController>(InGameViewTemplate.Register),
        ScreenRow.Of<DebriefingController>(DebriefingViewTemplate.Register),
        ScreenRow.Of<GameOverController>(GameOverViewTemplate.Register),
        ScreenRow.Of<TouchStickController>(TouchStickViewTemplate.Register),
        ScreenRow.Of<PopupNotifyController>(PopupNotifyViewTemplate.Register),
        ScreenRow.Of<LeadboardController>(LeadboardViewTemplate.Register),
        ScreenRow.Of<FlyingLabelsController>(FlyingLabelsViewTemplate.Register),
        ScreenRow.Of<HealthBarController>(HealthBarViewTemplate.Register),
        ScreenRow.Closable<SettingsController>(SettingsViewTemplate.Register),
        ScreenRow.Closable<RateUsController>(RateUsViewTemplate.Register),
        ScreenRow.OpenedByBack<PauseController>(PauseViewTemplate.Register));
}
