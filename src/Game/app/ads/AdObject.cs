using System.Collections;
using Engine;

namespace Vornex;

/// <summary>
/// What the three ad objects share: their wrapper, the reload back-off after failed loads
/// (2, 4, 8 … 64 seconds, then 64 again) and the handlers the ad network's events reach them by.
/// </summary>
public abstract class AdObject
{
    /// <summary>The error code reported when a show is asked for while no ad is loaded.</summary>
    public const int NotReadyCode = -1;

    private const int _longestBackoffPower = 6;

    protected readonly AdWrapper _wrapper;
    protected int _retryAttempt;

    protected AdObject(AdWrapper aWrapper) => _wrapper = aWrapper;

    /// <summary>The placement of the last show.</summary>
    protected string _placeName = string.Empty;

    protected static IAdNetwork Network => OutsideServices.AdNetwork;

    /// <summary>Seconds to wait before reload attempt <paramref name="aAttempt"/> (counted from 1).</summary>
    public static float ReloadDelay(int aAttempt) => MathF.Pow(2f, Math.Min(_longestBackoffPower, aAttempt));

    /// <summary>Counts the attempt, waits its back-off in game time, then asks for an ad again.</summary>
    public IEnumerator WaitReload()
    {
        _retryAttempt++;
        yield return new WaitSeconds(ReloadDelay(_retryAttempt));
        OnReloadWaited(_retryAttempt);
        Reload();
    }

    internal virtual void HandleLoaded() => _retryAttempt = 0;

    internal void HandleLoadFailed() => _wrapper.StartRoutine(WaitReload());

    internal virtual void HandleDisplayed()
    {
    }

    internal virtual void HandleDisplayFailed(int aCode)
    {
    }

    internal virtual void HandleClicked()
    {
    }

    internal virtual void HandleHidden()
    {
    }

    protected virtual void OnReloadWaited(int aAttempt)
    {
    }

    protected abstract void Reload();
}
