using System.Numerics;
using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The seam between the runner's levels and the shell's screens in a campaign: the runner
/// reports how its run starts and ends, and this answers with the shell's flow. The lobby waits
/// for the first touch on the runner's stick or a steering key; the overlay shows the hero's way
/// from the start to the finish and the coins held; a win goes up the leaderboard to the
/// level-complete screen with what the run earned, a loss through "Oops!" down the leaderboard to
/// the game-over screen.
/// </summary>
public sealed class CampaignScreens : Behaviour, IRunnerScreens
{
    private Player? _player;
    private Vector3 _start;
    private Vector3 _finish;
    private float _distance;
    private bool _isRunOver;
    private FloatingJoystick? _stick;
    private LevelManager? _levels;

    /// <summary>The lobby is up and the runner's stick is touched or a steering key held.</summary>
    public bool IsStartAllowed => Menu?.Get<LobbyController>() is { IsShown: true } && (Stick is { IsTouched: true } || RunnerInput.KeySteering != 0f || (RunnerInput.IsGoKeyHeld && Menu?.Get<MenuFocus>()?.Focused is null));

    public void OnGameStart()
    {
        var menu = Menu;
        menu?.Get<LobbyController>()?.StartGameHandler();
        var coins = SaveBoxLoader.Load().coins;
        menu?.Get<InGameController>()?.SetCashValue(coins).ShowCashBar(true);
    }

    /// <summary>The hero has crossed the finish: the bar stands full through the fight.</summary>
    public void HideLevelProgression() => Menu?.Get<InGameController>()?.SetProgress(1f);

    public void ShowWin()
    {
        if (!EndRun())
        {
            return;
        }

        var reward = LevelReward.ForRun(_player?.SiteBonus ?? 0, _player?.ItemsAtFinish ?? 0);
        var debriefing = Menu?.Get<DebriefingController>()?.SetReward(reward);
        if (_player is not null)
        {
            var run = RunResults.Of(_player);
            run.KeepStars();
            debriefing?.SetRun(run);
        }

        LevelEnd.Complete(reward);
    }

    public void ShowLoose(DefeatCause cause)
    {
        if (!EndRun())
        {
            return;
        }

        LevelEnd.Fail(DefeatCauseText.Title(cause), DefeatCauseText.Tip(cause));
    }

    protected override void OnStart()
    {
        _levels = GetComponent<LevelManager>();
        _levels?.EventFinishLoading += NameLevel;
    }

    protected override void OnDestroy() => _levels?.EventFinishLoading -= NameLevel;

    protected override void OnUpdate()
    {
        if (Player.instance is not { } player)
        {
            return;
        }

        if (player != _player)
        {
            BeginLevel(player);
        }

        if (player.IsRunning && !_isRunOver && _distance > 0f)
        {
            var progress = Math.Clamp(1f - (Vector3.Distance(player.Transform.Position, _finish) / _distance), 0f, 1f);
            Menu?.Get<InGameController>()?.SetProgress(progress);
        }
    }

    private static Menu? Menu => TesEngine.Get<Menu>();

    private FloatingJoystick? Stick => _stick ??= SceneObject.FindObjectOfType<FloatingJoystick>(includeInactive: true);

    /// <summary>
    /// The lobby that opens on a level names it, shows the coins held and, until the player has steered once in
    /// this save, how to steer. The run's cash bar goes, as the run's restart button leaves it up.
    /// </summary>
    private void NameLevel()
    {
        Menu?.Get<InGameController>()?.ShowCashBar(false);
        if (Menu?.Get<LobbyController>() is { } lobby && _levels is not null)
        {
            lobby.LevelName = _levels.LastScene;
            lobby.ShowsCoins = true;
            lobby.ShowsSteeringHint = !FirstHintStore.IsSeen(FirstHint.Steering);
        }
    }

    private void BeginLevel(Player aPlayer)
    {
        _player = aPlayer;
        _isRunOver = false;
        _start = aPlayer.Transform.Position;
        _finish = SceneObject.FindObjectOfType<Finish>()?.Transform.Position ?? _start;
        _distance = Vector3.Distance(_start, _finish);
        if (Menu?.Get<InGameController>() is { } inGame)
        {
            inGame.LevelProgress = 0f;
        }
    }

    /// <summary>The first end of a run counts: the runner's crafting panel goes, and the overlay's run controls with it.</summary>
    private bool EndRun()
    {
        if (_isRunOver)
        {
            return false;
        }

        _isRunOver = true;
        UIMaster.instance?.EndRun();
        Menu?.Get<InGameController>()?.ShowRestartButton(false).ShowProgressBar(false).ShowCashBar(false);
        return true;
    }
}
