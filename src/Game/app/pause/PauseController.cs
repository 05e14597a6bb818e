using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// Pauses a run: the game's time stops (time scale 0) while the pause panel, which runs in real
/// time, offers resume, restart and settings. A window that loses the focus pauses the run too.
/// </summary>
public class PauseController : IController, ISystem
{
    private PauseView? _view;
    private float _timeScale = 1f;
    private bool _isHasHandlers;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>Whether the game's time is stopped by a pause.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the pause panel itself is up (not hidden behind settings).</summary>
    public bool IsShown { get; private set; }

    internal PauseView? View => _view;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ObjectFactory.Create<PauseView>(PauseViewTemplate.Path, Game!.UiRoot!.Transform)!;
        _view.SetAnchor(Game.UiRoot.SceneObject, -10f, 10f, 10f, -10f);
        _view.Active = false;
        Application.PauseChanged += WindowPauseHandler;
    }

    public void RemovedFromEngine()
    {
        Application.PauseChanged -= WindowPauseHandler;
        if (_view is not null)
        {
            SceneObject.Destroy(_view.SceneObject);
            _view = null;
        }
    }

    /// <summary>Pauses the run and opens the panel; only during a run, and once.</summary>
    public void Show()
    {
        if (IsPaused || Menu.Get<InGameController>() is not { IsRestartShown: true })
        {
            return;
        }

        IsPaused = true;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Menu.Get<TouchStickController>()?.SetEnable(false);
        ShowPanel();
    }

    /// <summary>Closes the panel and lets the game's time run again.</summary>
    public void Hide()
    {
        if (!IsPaused)
        {
            return;
        }

        HidePanel();
        IsPaused = false;
        Time.TimeScale = _timeScale;
        Menu.Get<TouchStickController>()?.SetEnable(true);
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;

    private void ShowPanel()
    {
        AddHandlers();
        _view?.Show();
        IsShown = true;
    }

    private void HidePanel()
    {
        RemoveHandlers();
        if (IsShown)
        {
            _view?.Hide();
        }

        IsShown = false;
    }

    private void RestartHandler()
    {
        Hide();
        Menu.Get<InGameController>()?.RestartHandler();
    }

    /// <summary>Settings over the paused game; closing them brings the panel back.</summary>
    private void SettingsHandler()
    {
        HidePanel();
        Menu.Get<SettingsController>()?.OnNext(ShowPanel).Show();
    }

    private void WindowPauseHandler(bool aPaused)
    {
        if (aPaused)
        {
            Show();
        }
    }

    private void AddHandlers()
    {
        if (_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventResume += Hide;
        _view.EventRestart += RestartHandler;
        _view.EventSettings += SettingsHandler;
        _isHasHandlers = true;
    }

    private void RemoveHandlers()
    {
        if (!_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventResume -= Hide;
        _view.EventRestart -= RestartHandler;
        _view.EventSettings -= SettingsHandler;
        _isHasHandlers = false;
    }
}
