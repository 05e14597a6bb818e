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

    private readonly RewardedOffer _skipOffer;
    private SaveBox? _saveBox;
    private DelayedCall? _restartButtonCall;

    public GameOverController() => _skipOffer = new RewardedOffer(RewardPlace.FailSkipLevel, WithdrawSkip, ReofferSkip, SkipClosedHandler);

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
        _skipOffer.Reset();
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

    public void SkipHandler() => _skipOffer.Take(View?.btnSkip);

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

    private void WithdrawSkip()
    {
        RemoveHandlers();
        View?.ShowSkipButton(false);
    }

    /// <summary>A video that could not be shown offers the skip again, instead of restarting in silence.</summary>
    private void ReofferSkip()
    {
        AddHandlers();
        View?.ShowSkipButton(true);
        RewardedButton.WatchReady(View?.btnSkip);
    }

    private void SkipClosedHandler()
    {
        CancelRestartButton();
        View?.ShowRestartButton(false);
        View?.Hide();
        if (_skipOffer.WasRewarded)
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
