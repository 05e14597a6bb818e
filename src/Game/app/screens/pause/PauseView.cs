/*
 * Turns clicks on the pause panel's three buttons into events that PauseController subscribes to,
 * so the view decides nothing about the run itself. PauseViewTemplate fills the button fields, and
 * AddHandlers then links each click to a private method that raises the matching event.
 */
namespace Vornex;

public delegate void PauseViewDelegate();

/// <summary>The pause panel: resume, restart the level, or open settings.</summary>
public class PauseView : ModalView
{
    public event PauseViewDelegate? EventResume;

    public event PauseViewDelegate? EventRestart;

    public event PauseViewDelegate? EventSettings;

    public UIButtonTrigger? btnResume;
    public UIButtonTrigger? btnRestart;
    public UIButtonTrigger? btnSettings;

    protected override UIButtonTrigger? MainButton => btnResume;

    protected override void AddHandlers()
    {
        btnResume?.EventClick += ResumeHandler;
        btnRestart?.EventClick += RestartHandler;
        btnSettings?.EventClick += SettingsHandler;
    }

    /// <summary>
    /// Must mirror AddHandlers: a handler left attached would run twice per click after the next
    /// AddHandlers.
    /// </summary>
    protected override void RemoveHandlers()
    {
        btnResume?.EventClick -= ResumeHandler;
        btnRestart?.EventClick -= RestartHandler;
        btnSettings?.EventClick -= SettingsHandler;
    }

    private void ResumeHandler() => EventResume?.Invoke();

    private void RestartHandler() => EventRestart?.Invoke();

    private void SettingsHandler() => EventSettings?.Invoke();
}
