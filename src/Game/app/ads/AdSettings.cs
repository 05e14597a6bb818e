namespace Vornex;

/// <summary>The settings asset "Vornex/AdSettings": the ad network's account and ad units, tracking and interstitial spacing.</summary>
public sealed class AdSettings
{
    /// <summary>Debug mode of the ad network's own SDK.</summary>
    public bool isDebug;

    /// <summary>When false, advertising events are not sent to analytics.</summary>
    public bool trackStats = true;

    /// <summary>The ad network's SDK key: 86 letters and digits, an account credential that is never logged, written or shown.</summary>
    public string? sdkKey;

    public PlatformKey ios = new();

    public PlatformKey android = new();

    public bool isUseDelayBetweenInterstitials;

    /// <summary>Seconds that must pass between two interstitials while spacing is on.</summary>
    public float delayBetweenInterstitials = 25f;

    /// <summary>The ad-unit identifiers of the three kinds of ad on one platform.</summary>
    public sealed class PlatformKey
    {
        public string rewarded = string.Empty;
        public string interstitial = string.Empty;
        public string banner = string.Empty;
    }
}
