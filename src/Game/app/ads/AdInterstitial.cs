using Engine;

namespace Vornex;

/// <summary>
/// The interstitial: ready when the network has one loaded and, while spacing is on, enough time
/// has passed since the last video shown, an interstitial or a rewarded one (two ads back to back
/// are what players of the genre complain of most). Every show ends in the closed callback, shown or not.
/// </summary>
public sealed class AdInterstitial : AdObject
{
    public const string UnnamedPlace = "Unnamed";

    private const string _selfName = "[AdInterstitial]";

    private float _lastInterstitialTime = -1f;
    private float _lastVideoTime = -1f;
    private InterstitialDelegate? _readyCallback;
    private InterstitialDelegate? _openedCallback;
    private InterstitialDelegate? _closedCallback;

    public AdInterstitial(AdWrapper aWrapper)
        : base(aWrapper) => A.Verbose("Initialized.", _selfName);

    public delegate void InterstitialDelegate();

    public bool IsReady => Network.IsReady(AdKind.Interstitial) && IsSpacingOver;

    /// <summary>When the last interstitial opened, in seconds since the start; −1 before the first.</summary>
    public float LastInterstitialTime => _lastInterstitialTime;

    private bool IsSpacingOver =>
        !AdWrapper.IsUseDelayBetweenInterstitials || _lastVideoTime < 0f || Now - _lastVideoTime >= AdWrapper.DelayBetweenInterstitials;

    // Spacing is what the player lives through, so it runs on unscaled time.
    private static float Now => Time.UnscaledTimeSinceStart;

    /// <summary>Asks the network to load an interstitial unless one is loaded or loading.</summary>
    public void Request(bool aForce) => Network.Load(AdKind.Interstitial);

    public AdInterstitial Show() => Show(UnnamedPlace);

    public AdInterstitial Show<T>(T aPlace) => Show(aPlace?.ToString() ?? string.Empty);

    public AdInterstitial Show(string aPlaceName)
    {
        _placeName = aPlaceName;
        A.Verbose("Show on `" + aPlaceName + "` place.", _selfName);
        if (!Network.IsReady(AdKind.Interstitial))
        {
            A.Warning("Not ready on `" + aPlaceName + "` place.", _selfName);
            HandleDisplayFailed(NotReadyCode);
        }
        else if (!IsSpacingOver)
        {
            A.Verbose("Skipped: too soon after the last interstitial.", _selfName);
            _closedCallback?.Invoke();
        }
        else
        {
            Network.Show(AdKind.Interstitial, aPlaceName);
        }

        return this;
    }

    public AdInterstitial OnReady(InterstitialDelegate? aCallback)
    {
        _readyCallback = aCallback;
        return this;
    }

    public AdInterstitial OnOpened(InterstitialDelegate? aCallback)
    {
        _openedCallback = aCallback;
        return this;
    }

    public AdInterstitial OnClosed(InterstitialDelegate? aCallback)
    {
        _closedCallback = aCallback;
        return this;
    }

    public AdInterstitial ClearCallbacks()
    {
        _readyCallback = null;
        _openedCallback = null;
        _closedCallback = null;
        return this;
    }

    internal override void HandleLoaded()
    {
        base.HandleLoaded();
        _readyCallback?.Invoke();
    }

    internal override void HandleDisplayed()
    {
        _lastInterstitialTime = _lastVideoTime = Now;
        _wrapper.Track(AdId.AdInterShow, 0, _placeName);
        _openedCallback?.Invoke();
    }

    internal override void HandleClicked() => _wrapper.Track(AdId.AdInterClick, 0, _placeName);

    /// <summary>A rewarded video was shown: the spacing counts from it too.</summary>
    internal void CountShownVideo() => _lastVideoTime = Now;

    // A screen continues only when its interstitial closes, so a failure closes it too.
    internal override void HandleDisplayFailed(int aCode)
    {
        _wrapper.Track(AdId.AdInterError, aCode, _placeName);
        _closedCallback?.Invoke();
        Request(false);
    }

    internal override void HandleHidden()
    {
        _closedCallback?.Invoke();
        Request(false);
    }

    protected override void Reload() => Request(false);
}
