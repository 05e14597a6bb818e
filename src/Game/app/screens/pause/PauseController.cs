using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// Pauses a run: the game's time stops (time scale 0) while the pause panel, which runs in real
/// time, offers resume, restart and settings. A window that loses the focus it had pauses the run too.
/// </summary>
public class PauseController : ModalController<PauseView>, IClosableScreen
{
    private float _timeScale = 1f;

    /// <summary>Whether the game's time is stopped by a pause.</summary>
    public bool IsPaused { get; private set; }

    protected override string ViewPath => PauseViewTemplate.Path;

    private static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>Pauses the run and opens the panel; only during a run, and once.</summary>
    public override void Show()
    {
        if (IsPaused || Menu.Get<InGameController>() is not { IsRestartShown: true })
        {
            return;
        }

        IsPaused = true;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Menu.Get<TouchStickController>()?.SetEnable(false);
        Open();
    }

    /// <summary>The back key resumes the run.</summary>
    public void Close() => Resume();

    /// <summary>Closes the panel and lets the game's time run again.</summary>
    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        Hide();
        IsPaused = false;
        Time.TimeScale = _timeScale;
        Menu.Get<TouchStickController>()?.SetEnable(true);
    }

    public override void AddedToEngine()
    {
        base.AddedToEngine();
        Application.PauseChanged += WindowPauseHandler;
    }

    public override void RemovedFromEngine()
    {
        Application.PauseChanged -= WindowPauseHandler;
        base.RemovedFromEngine();
    }

    protected override void Subscribe(PauseView aView)
    {
        aView.EventResume += Resume;
        aView.EventRestart += RestartHandler;
        aView.EventSettings += SettingsHandler;
    }

    protected override void Unsubscribe(PauseView aView)
    {
        aView.EventResume -= Resume;
        aView.EventRestart -= RestartHandler;
        aView.EventSettings -= SettingsHandler;
    }

    private void RestartHandler()
    {
        Resume();
        Menu.Get<InGameController>()?.RestartHandler();
    }

    /// <summary>Settings over the paused game; closing them brings the panel back.</summary>
    private void SettingsHandler()
    {
        Hide();
        Menu.Get<SettingsController>()?.OnNext(ReturnFromSettings, 0f).Show();
    }

    // Only a run still paused gets its panel back.
    private void ReturnFromSettings()
    {
        if (IsPaused)
        {
            Open();
        }
    }

    private void WindowPauseHandler(bool aPaused)
    {
        if (aPaused)
        {
            Show();
        }
    }
}
