using System.Globalization;
using Engine;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// The one place the application reports analytics through. Created once in the start-up scene,
/// it starts the social, product-analytics and game-analytics services, then turns every tracked
/// enumeration member into an event on each service that is ready, with a log line per event.
/// </summary>
public sealed class StatsWrapper : Component
{
    public const string SettingsPath = "Vornex/StatsSettings";
    public const string UndefinedDeviceId = "<Undifined>";

    /// <summary>The product event of a look bought in the shop.</summary>
    public const string ShopBuyEvent = "ShopBuy";

    /// <summary>The start of a purchase's design event; the look's name follows.</summary>
    public const string ShopBuyDesignEvent = "Shop:Buy:";

    private const string _selfName = "[StatsWrapper]";
    private const string _version = "1.1";

    private static StatsWrapper? _current;
    private static bool _isReadyProductStats;
    private static bool _isReadyGameStats;
    private static bool _isServicesStarted;
    private static StatsSettings? _settings;

    static StatsWrapper() => ProcessState.Register(Reset);

    /// <summary>The live component; null before creation and after it is destroyed.</summary>
    public static StatsWrapper? Current => _current;

    public static string Version => _version;

    /// <summary>
    /// The settings asset, loaded on first use. When it cannot be loaded the defaults stand in
    /// (no API key, so product analytics stays off) and a warning says so.
    /// </summary>
    public static StatsSettings Settings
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

    public static bool IsReadyProductStats => _isReadyProductStats;

    public static bool IsReadyGameStats => _isReadyGameStats;

    /// <summary>The product-analytics session; before that service is ready, a new random number in [1000, 9999) on every read.</summary>
    public static long SessionID => _isReadyProductStats ? OutsideServices.ProductAnalytics.SessionId : 1000 + Math.Min(8998, (int)(TesRandom.Value * 8999));

    public static string DeviceID => _isReadyProductStats ? OutsideServices.ProductAnalytics.DeviceId : UndefinedDeviceId;

    /// <summary>Loads the settings asset; a failure is logged and leaves the settings missing.</summary>
    public static void Setup() => _settings = SettingsAsset.Load<StatsSettings>(SettingsPath, _selfName);

    /// <summary>Sends the event named after <paramref name="aEnumID"/>, without properties.</summary>
    public static void Track<T>(T aEnumID) where T : struct, Enum
    {
        var name = EventName(aEnumID);
        if (_isReadyProductStats)
        {
            Guarded(() => OutsideServices.ProductAnalytics.LogEvent(name));
        }

        if (_isReadyGameStats)
        {
            Guarded(() => OutsideServices.GameAnalytics.NewDesignEvent(name));
        }

        A.Verbose("Sent <b>" + name + "</b>.", _selfName);
    }

    /// <summary>Sends the event with the single property (<paramref name="aKey"/>, text of <paramref name="aValue"/>).</summary>
    public static void Track<T>(T aEnumID, string aKey, object? aValue) where T : struct, Enum =>
        Track(aEnumID, (aKey, Convert.ToString(aValue, CultureInfo.InvariantCulture) ?? string.Empty));

    /// <summary>Sends the event with its properties, in the given order.</summary>
    public static void Track<T>(T aEnumID, params (string Key, string Value)[] aProperties) where T : struct, Enum
    {
        var name = EventName(aEnumID);
        if (_isReadyProductStats)
        {
            var map = new Dictionary<string, string>(aProperties.Length, StringComparer.Ordinal);
            foreach (var (key, value) in aProperties)
            {
                map[key] = value;
            }

            Guarded(() => OutsideServices.ProductAnalytics.LogEvent(name, map));
        }

        if (_isReadyGameStats)
        {
            var id = DesignEventId.Compose(name, aProperties);
            Guarded(() => OutsideServices.GameAnalytics.NewDesignEvent(id));
        }

        if (A.verbosity == Verbosity.Verbose)
        {
            A.Verbose("Sent <b>" + name + "</b> (" + string.Join(",", aProperties.Select(p => p.Key + "=" + p.Value)) + ")", _selfName);
        }
    }

    /// <summary>
    /// A look bought in the shop: the product event <see cref="ShopBuyEvent"/> with the look and its
    /// price (the funnel counts them), and the design event "Shop:Buy:" followed by the look.
    /// </summary>
    public static void TrackPurchase(string aLook, int aPrice)
    {
        if (_isReadyProductStats)
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal) { ["look"] = aLook, ["price"] = aPrice.ToString(CultureInfo.InvariantCulture) };
            Guarded(() => OutsideServices.ProductAnalytics.LogEvent(ShopBuyEvent, map));
        }

        if (_isReadyGameStats)
        {
            var id = ShopBuyDesignEvent + aLook.Replace(DesignEventId.Separator, DesignEventId.Replacement);
            Guarded(() => OutsideServices.GameAnalytics.NewDesignEvent(id));
        }

        A.Verbose("Sent <b>" + ShopBuyEvent + "</b> (look=" + aLook + ")", _selfName);
    }

    /// <summary>Sets a user property of the product-analytics service unless it already has a value.</summary>
    public static void SetOnceUserProperty(string aKey, string aValue)
    {
        if (_isReadyProductStats)
        {
            Guarded(() => OutsideServices.ProductAnalytics.SetOnceUserProperty(aKey, aValue));
        }
    }

    /// <summary>Sets the game-analytics custom dimension 1, 2 or 3; any other index is refused with a warning.</summary>
    public static void SetCustomDimension(string aValue, int aDimensionIndex)
    {
        if (_isReadyGameStats)
        {
            if (aDimensionIndex is >= 1 and <= 3)
            {
                Guarded(() => OutsideServices.GameAnalytics.SetCustomDimension(aDimensionIndex, aValue));
            }
            else
            {
                A.Warning(string.Format(CultureInfo.InvariantCulture, "Dimension `{0}` not available!", aDimensionIndex), _selfName);
            }
        }

        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Set value `{0}` to `{1}` dimension.", aValue, aDimensionIndex), _selfName);
    }

    /// <summary>Neither service tracks virtual currency here; says so and sends nothing.</summary>
    public static void TrackVirtualCurrency(string aItemName, int aCost, string aCurrency)
    {
        A.Warning("Currency tracking for the product-analytics service is not implemented yet.", _selfName);
        A.Warning("Currency tracking for the game-analytics service is not implemented yet.", _selfName);
    }

    protected override void OnAwake()
    {
        _current = this;

        // A second wrapper (the start-up scene loaded again) must not start the services twice.
        if (_isServicesStarted)
        {
            return;
        }

        _isServicesStarted = true;
        Shutdown.Ending += LevelAttempt.Quit;
        InitializeSocial();
        InitializeProductStats();
        InitializeGameStats();
    }

    protected override void OnDestroy()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    private static string EventName<T>(T aEnumID) where T : struct, Enum => Enum.GetName(aEnumID) ?? aEnumID.ToString("D");

    private static void InitializeSocial() => Guarded(() => OutsideServices.Social.Initialize(SocialInitCompleteHandler, SocialHideGameHandler));

    private static void SocialInitCompleteHandler()
    {
        var social = OutsideServices.Social;
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "IsLoggedIn='{0}' IsInitialized='{1}', AppID='{2}'", social.IsLoggedIn, social.IsInitialized, social.AppId), _selfName);
    }

    private static void SocialHideGameHandler(bool aIsGameShown) => A.Verbose("Social overlay, game shown: " + aIsGameShown, _selfName);

    private static void InitializeProductStats()
    {
        try
        {
            var service = OutsideServices.ProductAnalytics;
            var settings = Settings;
            service.IsLoggingEnabled = settings.debugMode;
            service.Initialize(settings.apiKey);
            _isReadyProductStats = true;
            A.Verbose("Product analytics Initialized!", _selfName);
        }
        catch (Exception exception)
        {
            Log.Warning($"{_selfName} Product analytics did not start: {exception.Message}");
        }
    }

    private static void InitializeGameStats()
    {
        try
        {
            OutsideServices.GameAnalytics.Initialize();
            _isReadyGameStats = true;
            A.Verbose("Game analytics Initialized!", _selfName);
        }
        catch (Exception exception)
        {
            A.Error("Game analytics did not start: " + exception.Message, _selfName);
        }
    }

    // An outside service that throws must not take the caller's frame down with it.
    private static void Guarded(Action aCall)
    {
        try
        {
            aCall();
        }
        catch (Exception exception)
        {
            A.Error("Analytics service failed: " + exception.Message, _selfName);
        }
    }

    private static void Reset()
    {
        _current = null;
        _isReadyProductStats = false;
        _isReadyGameStats = false;
        _isServicesStarted = false;
        _settings = null;
    }
}
