using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// The level-complete screen: the level number (with a runner level's name, stars and run), the reward counter by the coin icon the coins
/// fly from, the multiplier roller, the claim button (a video) and, a moment later, "no thanks".
/// </summary>
public class DebriefingView : ModalView
{
    private const float CounterSpeed = 4f;
    private const float CounterSnap = 0.1f;

    /// <summary>The stars pop in once the card has grown in.</summary>
    private const float StarsDelay = 0.8f;

    public RollerEnlarger? roller;
    public UISprite? coins;
    public UILabel? lblReward;
    public UILabel? lblLevel;

    /// <summary>A runner level's name, its stars and what its run earned; hidden for levels without a run.</summary>
    public UIWidget? run;
    public UILabel? lblLevelName;
    public ShellStars? stars;
    public UILabel? lblItems;
    public UILabel? lblSites;

    /// <summary>The reward's parts under it; empty when the reward is the base alone.</summary>
    public UILabel? lblBreakdown;
    public UIButtonTrigger? btnClaim;
    public UIButtonTrigger? btnNoThanks;

    [NotCloned] private Tween _tweenNoThanks;
    [NotCloned] private Tween _tweenClaim;
    private float _rewardValue;
    private float _displayRewardValue;
    private int _shownReward = -1;
    private bool _isAnimate;
    private int _levelValue;

    public event Action? EventClaim;

    public event Action? EventNoThanks;

    public int LevelValue
    {
        get => _levelValue;
        set
        {
            _levelValue = value;
            lblLevel?.Text = ShellText.Level(value);
        }
    }

    public string Breakdown
    {
        get => lblBreakdown?.Text ?? string.Empty;
        set => lblBreakdown?.Text = value;
    }

    /// <summary>Shows a run's level, stars popping in and what it earned, or hides them all without a run.</summary>
    public void ShowRun(RunResult? aRun)
    {
        run?.SceneObject.SetActive(aRun is not null);
        if (aRun is not { } result)
        {
            return;
        }

        lblLevelName?.Text = result.LevelName;
        lblItems?.Text = result.ItemsText;
        lblSites?.Text = result.SitesText;
        stars?.Show(result.Stars, StarsDelay);
    }

    /// <summary>The counter's target, to the nearest coin; setting it starts the counter towards it.</summary>
    public int RewardValue
    {
        get => (int)MathF.Round(_rewardValue, MidpointRounding.AwayFromZero);
        set
        {
            _rewardValue = Math.Max(0, value);
            _isAnimate = true;
        }
    }

    /// <summary>The number the counter shows now.</summary>
    public float DisplayRewardValue => _displayRewardValue;

    protected override UIButtonTrigger? MainButton => btnClaim;

    public void ShowClaimButton(bool aVisible) => FadeButton(btnClaim, aVisible, ref _tweenClaim);

    public void ShowNoThanksButton(bool aVisible) => FadeButton(btnNoThanks, aVisible, ref _tweenNoThanks);

    /// <summary>The counter empties as the coins leave the icon.</summary>
    public void EmptyReward()
    {
        _rewardValue = 0f;
        _isAnimate = true;
    }

    /// <summary>The coin icon's place in the space of the widget root, where the in-game cash bar's place is given too.</summary>
    public Vector3 GetCoinsIconPosition()
    {
        if (coins is null)
        {
            return Vector3.Zero;
        }

        var position = Vector3.Zero;
        for (var transform = coins.Transform; transform is not null; transform = transform.Parent)
        {
            position += transform.LocalPosition;
            if (transform == Transform)
            {
                break;
            }
        }

        return position;
    }

    protected override void OnUpdate()
    {
        if (!_isAnimate)
        {
            return;
        }

        // The fixed step, not the frame time, sets the pace, as the counter always has.
        _displayRewardValue = TesMath.Lerp(_displayRewardValue, _rewardValue, CounterSpeed * Time.FixedDeltaTime);
        if (MathF.Abs(_displayRewardValue - _rewardValue) <= CounterSnap)
        {
            _displayRewardValue = _rewardValue;
            _isAnimate = false;
        }

        ShowReward();
    }

    protected override void AddHandlers()
    {
        btnClaim?.EventClick += ClaimHandler;
        btnNoThanks?.EventClick += NoThanksHandler;
    }

    protected override void RemoveHandlers()
    {
        btnClaim?.EventClick -= ClaimHandler;
        btnNoThanks?.EventClick -= NoThanksHandler;
    }

    // Written only when the whole number changes, so counting makes no garbage per frame.
    private void ShowReward()
    {
        var shown = (int)MathF.Round(_displayRewardValue, MidpointRounding.AwayFromZero);
        if (shown == _shownReward)
        {
            return;
        }

        _shownReward = shown;
        lblReward?.SetNumber(shown);
    }

    private void ClaimHandler() => EventClaim?.Invoke();

    private void NoThanksHandler() => EventNoThanks?.Invoke();
}
