using Engine;

namespace Vornex;

/// <summary>
/// The outside services the wrappers talk to. Each defaults to its local implementation; a
/// vendor's service replaces one by being assigned here before the start-up scene loads.
/// </summary>
public static class OutsideServices
{
    private static IProductAnalytics? _productAnalytics;
    private static IGameAnalytics? _gameAnalytics;
    private static ISocialService? _social;
    private static IAdNetwork? _adNetwork;
    private static LocalAnalyticsIdentity? _identity;

    static OutsideServices() => ProcessState.Register(Reset);

    public static IProductAnalytics ProductAnalytics
    {
        get => _productAnalytics ??= new LocalProductAnalytics(Identity);
        set => _productAnalytics = value;
    }

    public static IGameAnalytics GameAnalytics
    {
        get => _gameAnalytics ??= new LocalGameAnalytics(Identity);
        set => _gameAnalytics = value;
    }

    public static ISocialService Social
    {
        get => _social ??= new LocalSocialService();
        set => _social = value;
    }

    public static IAdNetwork AdNetwork
    {
        get => _adNetwork ??= new TestAdNetwork();
        set => _adNetwork = value;
    }

    // Both local analytics services count the same sessions of the same installation.
    private static LocalAnalyticsIdentity Identity => _identity ??= new LocalAnalyticsIdentity();

    private static void Reset()
    {
        (_productAnalytics as IDisposable)?.Dispose();
        (_gameAnalytics as IDisposable)?.Dispose();
        (_adNetwork as IDisposable)?.Dispose();
        _productAnalytics = null;
        _gameAnalytics = null;
        _social = null;
        _adNetwork = null;
        _identity = null;
    }
}
