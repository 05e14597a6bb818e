using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The desktop's keys: Escape closes the topmost closable screen (rate-us, settings, the pause
/// panel) or, during a run, pauses it; F11 switches the window to and from full screen.
/// </summary>
public class DesktopKeys : IController, ISystem, IExecuteSystem
{
    public void AddedToEngine()
    {
    }

    public void RemovedFromEngine()
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void Execute()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Back();
        }

        if (Input.GetKeyDown(Key.F11))
        {
            Application.IsFullScreen = !Application.IsFullScreen;
        }
    }

    /// <summary>What Escape does: the screen on top goes back; in a run, the run pauses; elsewhere nothing.</summary>
    public static void Back()
    {
        var menu = TesEngine.Get<Menu>();
        if (menu is null)
        {
            return;
        }

        if (menu.Get<RateUsController>() is { IsShown: true } rateUs)
        {
            rateUs.MaybeLaterHandler();
        }
        else if (menu.Get<SettingsController>() is { IsShown: true } settings)
        {
            settings.Close();
        }
        else if (menu.Get<PauseController>() is { IsPaused: true } pause)
        {
            pause.Resume();
        }
        else
        {
            menu.Get<PauseController>()?.Show();
        }
    }
}
