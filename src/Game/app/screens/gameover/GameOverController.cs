using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// The game-over screen's controller: skip the level through a rewarded video, or restart it.
/// Either way the transition covers the change and the lobby opens on the loaded level.
/// </summary>
public class GameOverController : ModalController<GameOverView>
{
    public const string Path = "UI/GameOverView/GameOverView";

    private const float RestartButtonDelay = 2f;
    private const float ChangeDelay = 0.25f;

    private SaveBox? _saveBox;
    private bool _wasRewarded;
    private bool _isVideoFailed;
    private DelayedCall? _restartButtonCall;

    [Inject]
    public LevelManager? LevelManager { get; set; }

    protected override string ViewPath => Path;

    public override void AddedToEngine()
    {
        base.AddedToEngine();
        _saveBox = new SaveBox();
    }

    public override void RemovedFromEngine()
    {
        CancelRestartButton();
        base.RemovedFromEngine();
        _saveBox = null;
    }

    public override void Show()
    {
        _wasRewarded = false;
        AddHandlers();
        var saveBox = SaveBoxLoader.Load(_saveBox);
        View?.LevelValue = saveBox.displayLevelIndex;
        StatsWrapper.Track(TrackId.LevelFailed, "level", saveBox.displayLevelIndex);
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "lost");
        View?.ShowRestartButton(false);
        RewardedButton.WatchReady(View?.btnSkip);
        CancelRestartButton();
        _restartButtonCall = TesDelayed.Call(RestartButtonDelay, ShowRestartButton);
        Open();
    }

    /// <summary>Closes the screen; a restart button still due stays away.</summary>
    public override void Hide()
    {
        CancelRestartButton();
        base.Hide();
    }

    public void RestartHandler()
    {
        RemoveHandlers();
        View?.ShowSkipButton(false);
        View?.ShowRestartButton(false);
        Hide();
        RestartLevel();
    }

    public void SkipHandler()
    {
        if (View?.btnSkip is { IsLoading: true })
        {
            Menu.Get<PopupNotifyController>()?.SetDescription(RewardedButton.AdNotReadyNotice).Show();
            return;
        }

        RemoveHandlers();
        View?.ShowSkipButton(false);
        if (AdWrapper.Rewarded is not { IsReady: true } rewarded)
        {
            // The video went away between the button and the tap.
            ReofferChoice();
            return;
        }

        _isVideoFailed = false;
        rewarded.ClearCallbacks()
            .OnSuccess(() => _wasRewarded = true)
            .OnFailure(VideoFailedHandler)
            .OnClosed(SkipClosedHandler)
            .Show(RewardPlaceTo.String(RewardPlace.FailSkipLevel));
    }

    protected override void Subscribe(GameOverView aView)
    {
        aView.EventRestart += RestartHandler;
        aView.EventSkip += SkipHandler;
    }

    protected override void Unsubscribe(GameOverView aView)
    {
        aView.EventRestart -= RestartHandler;
        aView.EventSkip -= SkipHandler;
    }

    /// <summary>A video that could not be shown says so and offers the skip again, instead of restarting in silence.</summary>
    private void VideoFailedHandler()
    {
        _isVideoFailed = true;
        ReofferChoice();
    }

    private void ReofferChoice()
    {
        Menu.Get<PopupNotifyController>()?.SetDescription(RewardedButton.VideoFailedNotice).Show();
        AddHandlers();
        View?.ShowSkipButton(true);
        RewardedButton.WatchReady(View?.btnSkip);
    }

    private void SkipClosedHandler()
    {
        // A failed show closes too; the choice is on offer again.
        if (_isVideoFailed)
        {
            _isVideoFailed = false;
            return;
        }

        CancelRestartButton();
        View?.ShowRestartButton(false);
        View?.Hide();
        if (_wasRewarded)
        {
            SkipLevel();
        }
        else
        {
            RestartLevel();
        }
    }

    private void ShowRestartButton()
    {
        _restartButtonCall = null;
        View?.ShowRestartButton(true);
    }

    private void CancelRestartButton()
    {
        _restartButtonCall?.Kill();
        _restartButtonCall = null;
    }

    private void RestartLevel() =>
        TesDelayed.Call(ChangeDelay, () => Transition?.OnShowComplete(() => LevelSequence.ReloadCurrent(LevelManager!)).Show(ChangeDelay));

    /// <summary>A paid skip moves on as a completed level does, without its coins, so the next start does not bring the level back.</summary>
    private void SkipLevel()
    {
        var saveBox = SaveBoxLoader.Load(_saveBox);
        StatsWrapper.Track(TrackId.LevelSkipped, "level", saveBox.displayLevelIndex);
        LevelSequence.Advance(saveBox, LevelManager!);
        SaveBoxLoader.Write(saveBox);
        TesDelayed.Call(ChangeDelay, () => Transition?.OnShowComplete(() => LevelSequence.UnloadCurrentAndLoadNext(saveBox, LevelManager!)).Show());
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;

    private static TransitionController? Transition => Menu.Get<TransitionController>();
}
