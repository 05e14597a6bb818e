namespace Vornex;

/// <summary>
/// An ad network: loads full-screen ads, reports when they are ready and shows them. Every event is
/// raised on the main thread; an error code comes with each failure.
/// </summary>
public interface IAdNetwork
{
    event Action<AdKind>? EventLoaded;

    event Action<AdKind, int>? EventLoadFailed;

    event Action<AdKind>? EventDisplayed;

    event Action<AdKind, int>? EventDisplayFailed;

    event Action<AdKind>? EventClicked;

    /// <summary>The player watched a rewarded video to its end.</summary>
    event Action? EventRewardEarned;

    /// <summary>A shown ad was closed, watched to its end or not.</summary>
    event Action<AdKind>? EventHidden;

    /// <summary>Starts the network with the account's SDK key and the ad units of this platform.</summary>
    void Initialize(string aSdkKey, AdSettings.PlatformKey aAdUnits);

    bool IsReady(AdKind aKind);

    /// <summary>Starts loading an ad of <paramref name="aKind"/> unless one is ready or loading.</summary>
    void Load(AdKind aKind);

    /// <summary>Shows the loaded ad of <paramref name="aKind"/> at the placement <paramref name="aPlacement"/>.</summary>
    void Show(AdKind aKind, string aPlacement);
}
