using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>
/// The level-complete screen's controller: it pays the level's coins, or the roller's multiple
/// after a rewarded video, flies them into the cash bar, and moves on to the next level behind
/// the transition. Interstitials may come before the screen or after the coins, as the remote
/// configuration says.
/// </summary>
public class DebriefingController : ModalController<DebriefingView>, IExecuteSystem
{
    public const string Path = "UI/DebriefingView/DebriefingView";
    public const string Before = "before";
    public const string After = "after";

    private const string Tag = "[Debriefing]";
    private const float NoThanksDelay = 3f;
    private const float BaseRewardPause = 0.25f;
    private const float MultipliedRewardPause = 2f;
    private const float AfterCoinsDelay = 0.5f;
    private const float ChangeDelay = 0.5f;

    private FlyingCoinsController? _coins;
    private InGameController? _ingame;
    private SaveBox? _saveBox;
    private SaveBox? _nextSaveBox;
    private int _totalReward;
    private LevelReward _reward = LevelReward.Standard;
    private RunResult? _run;
    private bool _paysExactly;
    private CoinBurst _burst;
    private LevelEndSave? _paid;
    private int _coinsArrived;
    private readonly RewardedOffer _claimOffer;
    private DelayedCall? _noThanksCall;
    private float _shownFactor = float.NaN;
    private string? _warnedPlacement;

    public DebriefingController() => _claimOffer = new RewardedOffer(RewardPlace.DebriefingCoins, WithdrawClaim, ReofferClaim, ClaimClosedHandler);

    [Inject]
    public LevelManager? LevelManager { get; set; }

    /// <summary>The coins this showing adds to the save box.</summary>
    public int TotalReward => _totalReward;

    protected override string ViewPath => Path;

    /// <summary>What the next showing pays before the multiplier.</summary>
    public LevelReward Reward => _reward;

    /// <summary>The multiplied base reward, to the nearest coin with halves rounded up: 1.25 × 50 pays 63.</summary>
    public static int MultipliedReward(float aFactor) => LevelReward.Standard.Multiplied(aFactor);

    /// <summary>
    /// Sets what the next showing pays, for levels whose runs earn coins on the way: the screen
    /// shows the sum's parts, and the flying coins then add up to exactly what is paid.
    /// </summary>
    public DebriefingController SetReward(LevelReward aReward)
    {
        _reward = aReward;
        _paysExactly = true;
        return this;
    }

    /// <summary>Sets the run the next showing tells of: its level, stars and what it earned.</summary>
    public DebriefingController SetRun(RunResult aRun)
    {
        _run = aRun;
        return this;
    }

    public override void AddedToEngine()
    {
        base.AddedToEngine();
        var menu = Menu;
        _coins = menu.Get<FlyingCoinsController>();
        if (_coins is not null)
        {
            _coins.EventCoinSpawn += SpawnCoinHandler;
            _coins.EventCoinCollect += CollectCoinHandler;
        }

        _ingame = menu.Get<InGameController>();
        _saveBox = new SaveBox();
    }

    public override void RemovedFromEngine()
    {
        CancelNoThanks();
        if (_coins is not null)
        {
            _coins.EventCoinSpawn -= SpawnCoinHandler;
            _coins.EventCoinCollect -= CollectCoinHandler;
            _coins = null;
        }

        base.RemovedFromEngine();
    }

    /// <summary>
    /// Opens the screen for a level whose end <paramref name="aEnd"/> has already stored with its
    /// base reward: the screen shows the level as it was, and pays only what a watched multiplier adds.
    /// </summary>
    public void ShowPaid(LevelEndSave aEnd)
    {
        _paid = aEnd;
        Show();
    }

    /// <summary>Opens the screen, after an interstitial when the configuration puts one "before".</summary>
    public override void Show()
    {
        var saveBox = _paid?.Before ?? SaveBoxLoader.Load();
        if (IsInterstitialDue(saveBox.displayLevelIndex, Before))
        {
            AdWrapper.Interstitial!.ClearCallbacks().OnClosed(ShowInternal).Show(InterPlaceTo.String(InterPlace.LevelBetween));
        }
        else
        {
            ShowInternal();
        }
    }

    public override void Hide()
    {
        CancelNoThanks();
        base.Hide();
    }

    public void Execute()
    {
        if (View?.roller is not { IsAnimate: true } roller)
        {
            return;
        }

        var factor = roller.GetFactor();
        if (factor != _shownFactor)
        {
            _shownFactor = factor;
            roller.SetValue(factor * _reward.Total);
        }
    }

    public void ClaimHandler() => _claimOffer.Take(View?.btnClaim);

    public void NoThanksHandler()
    {
        RemoveHandlers();
        CancelNoThanks();
        View?.ShowClaimButton(false);
        View?.ShowNoThanksButton(false);
        View?.roller?.Animate(false);
        CollectReward();
    }

    protected override void Subscribe(DebriefingView aView)
    {
        aView.EventClaim += ClaimHandler;
        aView.EventNoThanks += NoThanksHandler;
    }

    protected override void Unsubscribe(DebriefingView aView)
    {
        aView.EventClaim -= ClaimHandler;
        aView.EventNoThanks -= NoThanksHandler;
    }

    /// <summary>
    /// "0" means every level from the first; a value that does not parse reads as −1 and means no
    /// interstitials at all, not one on every level.
    /// </summary>
    private bool IsInterstitialDue(int aLevel, string aPlacement)
    {
        var fromLevel = RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl);
        return fromLevel >= 0
            && aLevel >= fromLevel
            && string.Equals(Placement(), aPlacement, StringComparison.Ordinal)
            && AdWrapper.Interstitial is { IsReady: true };
    }

    /// <summary>Where the configuration puts interstitials; a text that is neither place is said once, as it means none.</summary>
    private string? Placement()
    {
        var placement = RemoteConfig.GetConfig(ConfigId.InterDebrief);
        if (placement is not (Before or After) && placement != _warnedPlacement)
        {
            _warnedPlacement = placement;
            A.Warning("InterDebrief `" + RemoteConfig.Excerpt(placement) + "` is neither `" + Before + "` nor `" + After + "`: no interstitials around the level-complete screen.", Tag);
        }

        return placement;
    }

    private void ShowInternal()
    {
        _claimOffer.Reset();
        _shownFactor = float.NaN;
        AddHandlers();
        _totalReward = _reward.Total;
        View?.RewardValue = _totalReward;
        View?.Breakdown = _reward.Breakdown;
        View?.ShowRun(_run);
        var saveBox = _paid is { } paid ? (_saveBox = paid.Before) : SaveBoxLoader.Load(_saveBox);
        View?.LevelValue = saveBox.displayLevelIndex;
        StatsWrapper.Track(TrackId.LevelCompleted, "level", saveBox.displayLevelIndex);
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "won");
        View?.ShowNoThanksButton(false);
        RewardedButton.WatchReady(View?.btnClaim);
        CancelNoThanks();
        _noThanksCall = TesDelayed.Call(NoThanksDelay, ShowNoThanks);
        View?.roller?.Reset();
        View?.roller?.Animate(true);
        Open();
    }

    private void ShowNoThanks()
    {
        _noThanksCall = null;
        View?.ShowNoThanksButton(true);
    }

    private void CancelNoThanks()
    {
        _noThanksCall?.Kill();
        _noThanksCall = null;
    }

    private void WithdrawClaim()
    {
        RemoveHandlers();
        View?.ShowClaimButton(false);
        View?.roller?.Animate(false);
    }

    /// <summary>A video that could not be shown offers the choice again, instead of paying the base reward in silence.</summary>
    private void ReofferClaim()
    {
        AddHandlers();
        View?.ShowClaimButton(true);
        RewardedButton.WatchReady(View?.btnClaim);
        View?.roller?.Animate(true);
    }

    private void ClaimClosedHandler()
    {
        CancelNoThanks();
        View?.ShowNoThanksButton(false);
        CollectReward();
    }

    private void CollectReward()
    {
        _totalReward = _reward.Total;
        var pause = BaseRewardPause;
        if (_claimOffer.WasRewarded)
        {
            _totalReward = _reward.Multiplied(View?.roller?.GetFactor() ?? 1f);
            View?.RewardValue = _totalReward;
            pause = MultipliedRewardPause;
        }

        GrantReward();
        TesDelayed.Call(pause, SpawnCoins);
    }

    /// <summary>
    /// Stores the coins together with the next level in one save, the moment the reward is
    /// decided: quitting during the coins' flight neither loses the reward nor plays the
    /// level again to pay it twice.
    /// </summary>
    private void GrantReward()
    {
        if (_paid is not null)
        {
            _nextSaveBox = SaveBoxLoader.Load();
            if (_totalReward != _reward.Total)
            {
                _nextSaveBox.coins += _totalReward - _reward.Total;
                SaveBoxLoader.Write(_nextSaveBox);
            }

            _paid = null;
            return;
        }

        _nextSaveBox = SaveBoxLoader.Load();
        _nextSaveBox.coins += _totalReward;
        LevelSequence.Advance(_nextSaveBox, LevelManager!);
        SaveBoxLoader.Write(_nextSaveBox);
    }

    private void SpawnCoins()
    {
        // The bar counts up from the total the screen opened with.
        _ingame?.SetCashValue(_saveBox!.coins).ShowCashBar(true);
        var shown = View?.RewardValue ?? 0;
        _burst = _paysExactly ? CoinBurst.Exact(shown) : CoinBurst.Tens(shown);
        _coinsArrived = 0;
        var count = _burst.Count;
        if (count <= 0 || _coins is null || View is null || _ingame is null)
        {
            // No coin flies, so no burst will report its end.
            CoinsCollected();
            return;
        }

        _coins.SpawnCoins(count, View.GetCoinsIconPosition(), _ingame.GetCashBarPosition()).OnComplete(CoinsCollected);
    }

    private void SpawnCoinHandler() => View?.EmptyReward();

    private void CollectCoinHandler() => _ingame?.Cash += _burst.Carried(++_coinsArrived);

    /// <summary>The coins carry whole tens; the bar then counts on to the exact total stored.</summary>
    private void CoinsCollected()
    {
        _ingame?.Cash = _nextSaveBox!.coins;
        TesDelayed.Call(AfterCoinsDelay, ShowAfterInterstitialOrLoad);
    }

    private void ShowAfterInterstitialOrLoad()
    {
        if (!_claimOffer.WasRewarded && IsInterstitialDue(_saveBox!.displayLevelIndex - 1, After))
        {
            AdWrapper.Interstitial!.ClearCallbacks().OnClosed(LoadNextLevel).Show(InterPlaceTo.String(InterPlace.LevelBetween));
        }
        else
        {
            LoadNextLevel();
        }
    }

    private void LoadNextLevel()
    {
        _ingame?.ShowCashBar(false);
        Hide();
        var saveBox = _nextSaveBox!;
        TesDelayed.Call(ChangeDelay, () => Menu.Get<TransitionController>()?.OnShowComplete(() => LevelSequence.UnloadCurrentAndLoadNext(saveBox, LevelManager!)).Show());
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;
}
