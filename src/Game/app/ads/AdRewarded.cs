/*
 * Takes a rewarded video from load to close and reports each stage through single-slot callbacks
 * set by chained calls. Show hands a loaded video to the network; the wrapper then routes the
 * network's events to the Handle methods, which use the placement stored by Show for analytics and
 * invoke the callbacks. Both endings, hidden or failed, ask for the next video, while a failed
 * load goes through the base class's back-off. Callbacks stay set from one show to the next until
 * replaced or cleared.
 */
using System.Globalization;

namespace Vornex;

/// <summary>
/// The rewarded video. For a video watched to its end the success callback runs before the
/// closed one; every show ends in the closed callback, after a failure too.
/// </summary>
public sealed class AdRewarded : AdObject
{
    public const string UnnamedPlace = "Unnamed";

    private const string _selfName = "[AdRewarded]";

    private RewardedDelegate? _readyCallback;
    private RewardedDelegate? _openedCallback;
    private RewardedDelegate? _closedCallback;
    private RewardedDelegate? _successCallback;
    private RewardedDelegate? _clickCallback;
    private RewardedDelegate? _failureCallback;
    /// <summary>
    /// Cleared by each show and set only when the network reports the reward, so it still answers
    /// for the last show after the video closes.
    /// </summary>
    private bool _isRewardedSuccess;

    public AdRewarded(AdWrapper aWrapper)
        : base(aWrapper)
    {
        A.Verbose("Initialized.", _selfName);
        // The wrapper starts the network before it creates this object, so the first load can be
        // requested here.
        Request(true);
    }

    public delegate void RewardedDelegate();

    public bool IsReady => Network.IsReady(AdKind.Rewarded);

    /// <summary>Whether the last shown video granted its reward.</summary>
    public bool IsGotReward => _isRewardedSuccess;

    /// <summary>Asks the network to load a video unless one is loaded or loading.</summary>
    public void Request(bool aForce)
    {
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Request, isForce: {0}", aForce), _selfName);
        Network.Load(AdKind.Rewarded);
    }

    public AdRewarded Show() => Show(UnnamedPlace);

    /// <summary>
    /// An enumeration member passes its own name: RewardPlace.LobbyEpic becomes "LobbyEpic", not
    /// the entry in RewardPlaceTo. Null becomes the empty string.
    /// </summary>
    public AdRewarded Show<T>(T aPlace) => Show(aPlace?.ToString() ?? string.Empty);

    public AdRewarded Show(string aPlaceName)
    {
        _placeName = aPlaceName;
        _isRewardedSuccess = false;
        A.Verbose("Show on `" + aPlaceName + "`.", _selfName);
        if (IsReady)
        {
            Network.Show(AdKind.Rewarded, aPlaceName);
        }
        else
        {
            A.Warning("Not ready on `" + aPlaceName + "`.", _selfName);
            // Runs the failure and closed callbacks before Show returns, so they must be set
            // before the call.
            HandleDisplayFailed(NotReadyCode);
        }

        return this;
    }

    public AdRewarded OnReady(RewardedDelegate? aCallback)
    {
        _readyCallback = aCallback;
        return this;
    }

    public AdRewarded OnOpened(RewardedDelegate? aCallback)
    {
        _openedCallback = aCallback;
        return this;
    }

    public AdRewarded OnClosed(RewardedDelegate? aCallback)
    {
        _closedCallback = aCallback;
        return this;
    }

    public AdRewarded OnSuccess(RewardedDelegate? aCallback)
    {
        _successCallback = aCallback;
        return this;
    }

    public AdRewarded OnFailure(RewardedDelegate? aCallback)
    {
        _failureCallback = aCallback;
        return this;
    }

    public AdRewarded OnClick(RewardedDelegate? aCallback)
    {
        _clickCallback = aCallback;
        return this;
    }

    public AdRewarded ClearCallbacks()
    {
        _readyCallback = null;
        _openedCallback = null;
        _closedCallback = null;
        _successCallback = null;
        _clickCallback = null;
        _failureCallback = null;
        return this;
    }

    internal override void HandleLoaded()
    {
        // Resets the back-off, so the next failed load waits 2 seconds again.
        base.HandleLoaded();
        _readyCallback?.Invoke();
    }

    internal override void HandleDisplayed()
    {
        // Restarts the interstitial's spacing: with 25 seconds set, none shows until 25 seconds
        // after this video opened.
        AdWrapper.Interstitial?.CountShownVideo();
        _wrapper.Track(AdId.AdRewardShow, 0, _placeName);
        _openedCallback?.Invoke();
    }

    internal override void HandleClicked()
    {
        _wrapper.Track(AdId.AdRewardClick, 0, _placeName);
        _clickCallback?.Invoke();
    }

    internal void HandleRewardEarned()
    {
        // Set before the callback runs, so the callback already reads IsGotReward as true.
        _isRewardedSuccess = true;
        _successCallback?.Invoke();
    }

    // The screen waiting on this video continues in its closed callback, so a failure closes it too.
    internal override void HandleDisplayFailed(int aCode)
    {
        _wrapper.Track(AdId.AdRewardError, aCode, _placeName);
        _failureCallback?.Invoke();
        _closedCallback?.Invoke();
        Request(false);
    }

    /// <summary>
    /// The closed callback runs with or without a reward; IsGotReward tells which.
    /// </summary>
    internal override void HandleHidden()
    {
        _closedCallback?.Invoke();
        Request(false);
    }

    /// <summary>
    /// Runs between the wait and the reload: attempt 3 is logged after its 8 seconds.
    /// </summary>
    protected override void OnReloadWaited(int aAttempt) =>
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Wait for reload. Attempt: {0}", aAttempt), _selfName);

    protected override void Reload() => Request(false);
}
