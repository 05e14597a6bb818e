using System.Globalization;
using Engine;

namespace Vornex;

/// <summary>
/// The one facade through which the application asks for advertising: the rewarded video, the
/// interstitial and the banner, each shown at a named placement. Created once in the start-up
/// scene, it starts the ad network with the settings asset's key, routes the network's events to
/// the ad objects and forwards advertising events to analytics.
/// </summary>
public sealed class AdWrapper : Behaviour
{
    public const string SettingsPath = "Vornex/AdSettings";

    private const string _selfName = "[AdWrapper]";
    private const string _version = "1.4.2";

    private static bool _isReady;
    private static AdWrapper? _instance;
    private static AdBanner? _banner;
    private static AdRewarded? _rewarded;
    private static AdInterstitial? _interstitial;
    private static AdSettings? _settings;

    /// <summary>Set in the start-up scene. The banner, oddly, consults this one rather than <see cref="hideBanner"/>.</summary>
    public bool hideRewarded;
    public bool hideBanner;
    public bool hideInterstitial;

    static AdWrapper() => ProcessState.Register(Reset);

    public delegate void WrapperDelegate();

    public delegate void WrapperPauseDelegate(bool aPaused);

    /// <summary>Raised once, when the wrapper has been created; a later subscriber is not called.</summary>
    public static event WrapperDelegate? EventReady;

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public event WrapperPauseDelegate? EventPause;

    public static AdWrapper? Current => _instance;

    public static string Version => _version;

    /// <summary>The settings asset, loaded on first use; when it cannot be loaded the defaults stand in, with a warning.</summary>
    public static AdSettings Settings
    {
        get
        {
            if (_settings is null)
            {
                Setup();
            }

            return _settings = SettingsAsset.OrDefaults(_settings, _selfName);
        }
        set => _settings = value;
    }

    public static bool IsUseDelayBetweenInterstitials { get; set; }

    /// <summary>Seconds between two interstitials while spacing is on.</summary>
    public static float DelayBetweenInterstitials { get; set; }

    public static AdBanner? Banner
    {
        get
        {
            A.Assert(_banner is null, "Banner not initialized!", _selfName);
            return _banner;
        }
        set => _banner = value;
    }

    public static AdRewarded? Rewarded
    {
        get
        {
            A.Assert(_rewarded is null, "Rewarded not initialized!", _selfName);
            return _rewarded;
        }
        set => _rewarded = value;
    }

    public static AdInterstitial? Interstitial
    {
        get
        {
            A.Assert(_interstitial is null, "Interstitial not initialized!", _selfName);
            return _interstitial;
        }
        set => _interstitial = value;
    }

    // The desktop build serves the Android ad units.
    public string BannerKey => Settings.android.banner;

    public string InterstitialKey => Settings.android.interstitial;

    public string RewardedKey => Settings.android.rewarded;

    /// <summary>Loads the settings asset; a failure is logged and leaves the settings missing.</summary>
    public static void Setup() => _settings = SettingsAsset.Load<AdSettings>(SettingsPath, _selfName);

    /// <summary>Whether the wrapper has been created; warns when it has not.</summary>
    public static bool IsReady()
    {
        if (!_isReady)
        {
            A.Warning("Not ready yet!", _selfName);
        }

        return _isReady;
    }

    public void Track(AdId aId)
    {
        if (Settings.trackStats)
        {
            StatsWrapper.Track(aId);
        }
    }

    public void Track(AdId aId, string aKey, string aValue)
    {
        if (Settings.trackStats)
        {
            StatsWrapper.Track(aId, (aKey, aValue));
        }
    }

    public void Track(AdId aId, int aCode, string aPlaceName)
    {
        if (Settings.trackStats)
        {
            StatsWrapper.Track(aId, ("code", aCode.ToString(CultureInfo.InvariantCulture)), ("place", aPlaceName));
        }
    }

    /// <summary>The application was paused or resumed: tells the subscribers, then logs it.</summary>
    protected override void OnApplicationPause(bool isPaused)
    {
        EventPause?.Invoke(isPaused);
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Application Pause: {0}", isPaused), _selfName);
    }

    protected override void OnAwake()
    {
        // The ad objects live for the whole process; a second wrapper must not make new ones.
        if (_isReady)
        {
            A.Warning("A second wrapper is ignored; the first one serves the ads.", _selfName);
            return;
        }

        _instance = this;
        _isReady = true;
        IsUseDelayBetweenInterstitials = Settings.isUseDelayBetweenInterstitials;
        DelayBetweenInterstitials = Settings.delayBetweenInterstitials;
        StartNetwork();
        _interstitial = new AdInterstitial(this);
        _rewarded = new AdRewarded(this);
        _banner = new AdBanner(this);
        _interstitial.Request(true);
        _banner.Show();
        EventReady?.Invoke();
    }

    private static void StartNetwork()
    {
        var network = OutsideServices.AdNetwork;
        try
        {
            network.Initialize(Settings.sdkKey ?? string.Empty, Settings.android);
        }
        catch (Exception exception)
        {
            A.Error("The ad network did not start: " + exception.Message, _selfName);
        }

        network.EventLoaded += aKind => ObjectOf(aKind)?.HandleLoaded();
        network.EventLoadFailed += (aKind, _) => ObjectOf(aKind)?.HandleLoadFailed();
        network.EventDisplayed += aKind => ObjectOf(aKind)?.HandleDisplayed();
        network.EventDisplayFailed += (aKind, aCode) => ObjectOf(aKind)?.HandleDisplayFailed(aCode);
        network.EventClicked += aKind => ObjectOf(aKind)?.HandleClicked();
        network.EventRewardEarned += () => _rewarded?.HandleRewardEarned();
        network.EventHidden += aKind => ObjectOf(aKind)?.HandleHidden();
    }

    private static AdObject? ObjectOf(AdKind aKind) => aKind switch
    {
        AdKind.Interstitial => _interstitial,
        AdKind.Rewarded => _rewarded,
        _ => _banner,
    };

    private static void Reset()
    {
        EventReady = null;
        _isReady = false;
        _instance = null;
        _banner = null;
        _rewarded = null;
        _interstitial = null;
        _settings = null;
        IsUseDelayBetweenInterstitials = false;
        DelayBetweenInterstitials = 0f;
    }
}
