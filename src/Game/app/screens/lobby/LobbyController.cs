using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>The lobby's controller: shows the stored level number, starts the run on the first touch of the stick, opens settings.</summary>
public class LobbyController : IController, ISystem
{
    private LobbyView? _view;
    private SaveBox? _saveBox;
    private bool _isHasHandlers;

    [Inject]
    public Game? Game { get; set; }

    /// <summary>Whether the lobby waits for the first touch.</summary>
    public bool IsShown { get; private set; }

    internal LobbyView? View => _view;

    public void AddedToEngine()
    {
        TesInject.Inject(this);
        _view = ControllerView.Create<LobbyView>(Game!, LobbyViewTemplate.Path)!;
        _saveBox = new SaveBox();
    }

    public void RemovedFromEngine()
    {
        if (_view is not null)
        {
            SceneObject.Destroy(_view.SceneObject);
        }

        _view = null;
        _saveBox = null;
    }

    public void Show()
    {
        AddHandlers();
        SaveBoxLoader.Load(_saveBox);
        _view!.CurrentLevel = _saveBox!.displayLevelIndex;
        Menu.Get<TouchStickController>()?.SetEnable(true).OnTouch(StartGameHandler);
        _view.Show();
        IsShown = true;
    }

    public void Hide()
    {
        RemoveHandlers();
        _view?.Hide();
        IsShown = false;
    }

    public void AddHandlers()
    {
        if (_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventSettings += SettingsHandler;
        _isHasHandlers = true;
    }

    public void RemoveHandlers()
    {
        if (!_isHasHandlers || _view is null)
        {
            return;
        }

        _view.EventSettings -= SettingsHandler;
        _isHasHandlers = false;
    }

    /// <summary>The first touch after <see cref="Show"/>: the overlay, the stick and the health bars take over.</summary>
    public void StartGameHandler()
    {
        var menu = Menu;
        menu.Get<TouchStickController>()?.SetVisible(true);
        menu.Get<HealthBarController>()?.Show();
        var level = _saveBox!.displayLevelIndex;
        if (menu.Get<InGameController>() is { } inGame)
        {
            inGame.CurrentLevel = level;
            inGame.NextLevel = level + 1;
        }

        StatsWrapper.Track(TrackId.LevelStart, "level", level);
        ReplayRecorder.Mark(ReplayMarkKind.AttemptStarted, $"level {level}");
        menu.Get<InGameController>()?.Show();
        menu.Get<InGameController>()?.ShowProgressBar(true).ShowRestartButton(true);
        Hide();
    }

    /// <summary>The settings button: the lobby steps aside, and comes back armed when settings close.</summary>
    public void SettingsHandler()
    {
        Hide();
        RemoveHandlers();
        Menu.Get<TouchStickController>()?.SetEnable(false).OnTouch(null);
        Menu.Get<SettingsController>()?.OnNext(static () => TesEngine.Get<Menu>()?.Get<LobbyController>()?.Show()).Show();
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;
}
