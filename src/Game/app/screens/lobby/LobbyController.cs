using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>The lobby's controller: shows the stored level number, starts the run on the first touch of the stick, opens settings and the shop.</summary>
public class LobbyController : ScreenController<LobbyView>, IController
{
    private SaveBox? _saveBox;

    protected override string ViewPath => LobbyViewTemplate.Path;

    private static Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>The name shown under the level's number, with the level's best stars; empty shows neither.</summary>
    public string LevelName { get; set; } = string.Empty;

    /// <summary>Whether the top bar shows the coins held.</summary>
    public bool ShowsCoins { get; set; }

    /// <summary>Whether the bottom bar shows how to steer beside how to start; a scene that keeps the hint once per save turns it off.</summary>
    public bool ShowsSteeringHint { get; set; } = true;

    public override void AddedToEngine()
    {
        base.AddedToEngine();
        _saveBox = new SaveBox();
    }

    public override void RemovedFromEngine()
    {
        base.RemovedFromEngine();
        _saveBox = null;
    }

    /// <summary>Re-reads the stored level and waits for the first touch.</summary>
    public void Show()
    {
        AddHandlers();
        SaveBoxLoader.Load(_saveBox);
        View!.CurrentLevel = _saveBox!.displayLevelIndex;
        View.LevelName = LevelName;
        View.ShowStars(LevelName.Length > 0 ? LevelStars.Best(LevelName) : null);
        View.ShowCoins(ShowsCoins ? _saveBox.coins : null);
        View.ShowSteeringHint(ShowsSteeringHint);
        View.ShowShopButton(Menu.Get<ShopController>() is not null && Game?.looks is not null);
        Menu.Get<TouchStickController>()?.SetEnable(true).OnTouch(StartGameHandler);
        View.Show();
        IsShown = true;
    }

    public void Hide()
    {
        RemoveHandlers();
        View?.Hide();
        IsShown = false;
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
        LevelAttempt.Begin(level);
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

    /// <summary>The shop button: as with settings, the lobby steps aside disarmed and comes back armed when the shop closes.</summary>
    public void ShopHandler()
    {
        Hide();
        Menu.Get<TouchStickController>()?.SetEnable(false).OnTouch(null);
        Menu.Get<ShopController>()?.OnNext(static () => TesEngine.Get<Menu>()?.Get<LobbyController>()?.Show()).Show();
    }

    protected override void Subscribe(LobbyView aView)
    {
        aView.EventSettings += SettingsHandler;
        aView.EventShop += ShopHandler;
    }

    protected override void Unsubscribe(LobbyView aView)
    {
        aView.EventSettings -= SettingsHandler;
        aView.EventShop -= ShopHandler;
    }
}
