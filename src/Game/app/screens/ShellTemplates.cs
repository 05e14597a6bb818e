/*
 * Registers by direct calls the same fourteen templates as the rows of ShellScreens.Table, in
 * another order, so a screen added to one list does not reach the other.
 */
namespace Vornex;

/// <summary>Registers the view templates of the shell's screens under their resource paths.</summary>
public static class ShellTemplates
{
    /// <summary>
    /// A template has to be registered before its controller joins the menu, when CreateView clones
    /// it by path.
    /// </summary>
    public static void Register()
    {
        TransitionViewTemplate.Register();
        HealthBarViewTemplate.Register();
        PopupNotifyViewTemplate.Register();
        FlyingCoinsViewTemplate.Register();
        FlyingLabelsViewTemplate.Register();
        LobbyViewTemplate.Register();
        InGameViewTemplate.Register();
        TouchStickViewTemplate.Register();
        SettingsViewTemplate.Register();
        RateUsViewTemplate.Register();
        PauseViewTemplate.Register();
        LeadboardViewTemplate.Register();
        GameOverViewTemplate.Register();
        DebriefingViewTemplate.Register();
    }
}
