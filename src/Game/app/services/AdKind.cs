namespace Vornex;

/// <summary>The three kinds of advertisement an ad network serves.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
