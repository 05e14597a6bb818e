using System.Globalization;
using Engine;

namespace Vornex;

/// <summary>
/// Named settings and A/B decisions whose values a server can change without a new build. Items
/// are declared in the start-up scene and addressed by enumeration members named like them.
/// Before the game-analytics service's remote configuration is ready, a value is its debug key,
/// else its default; afterwards it is the server's value, with the default as the fallback.
/// </summary>
public sealed partial class RemoteConfig : Component
{
    private const string _selfName = "[RemoteConfig]";

    /// <summary>How much of a configuration's text the log shows.</summary>
    public const int ExcerptLength = 120;

    private static readonly Dictionary<string, string> _debugKeys = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _toldUnparsed = new(StringComparer.Ordinal);
    private static RemoteConfig? _current;

    /// <summary>The settings and tests, filled in the start-up scene.</summary>
    public ConfigItem[] configs = [];

    private RemoteConfigDelegate? _configUpdateCallback;
    [NotCloned] private IGameAnalytics? _subscribed;

    static RemoteConfig() => ProcessState.Register(Reset);

    /// <summary>Raised every time the service delivers remote values.</summary>
    public event RemoteConfigDelegate? EventConfigUpdate;

    /// <summary>The live component; asserts when there is none yet.</summary>
    public static RemoteConfig? Current
    {
        get
        {
            A.Assert(_current is null, "Not initialized yet!", _selfName);
            return _current;
        }
    }

    /// <summary>Whether the component exists. Unlike <see cref="Current"/>, asking is not a fault.</summary>
    public static bool IsInitialized => _current is not null;

    private static IGameAnalytics Service => OutsideServices.GameAnalytics;

    private static bool IsRemoteReady => Service.IsRemoteConfigsReady;

    /// <summary>Stores the one callback for the next remote update, replacing an earlier one; nothing before creation.</summary>
    public static void OnConfigUpdate(RemoteConfigDelegate aCallback)
    {
        if (IsInitialized)
        {
            _current!._configUpdateCallback = aCallback;
        }
    }

    /// <summary>Sets a value for this process that wins over the default (and, for decisions, over the server).</summary>
    public static void SetDebugKey<T>(T aConfigId, string aValue) where T : struct, Enum
    {
        var name = NameOf(aConfigId);
        _debugKeys[name] = aValue;
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Set debug key `{0}` for `{1}` test.", aValue, name), _selfName);
    }

    /// <summary>The item named like <paramref name="aConfigId"/>; the zero item (with an error once created) when there is none.</summary>
    public static ConfigItem GetConfigItem<T>(T aConfigId) where T : struct, Enum
    {
        if (!IsInitialized)
        {
            return default;
        }

        var name = NameOf(aConfigId);
        foreach (var item in _current!.configs)
        {
            if (string.Equals(item.name, name, StringComparison.Ordinal))
            {
                return item;
            }
        }

        A.Error(string.Format(CultureInfo.InvariantCulture, "Can't find `{0}` test! ({1})", name, -1), _selfName);
        return default;
    }

    /// <summary>The value of a plain item; null when there is none at all.</summary>
    public static string? GetConfig<T>(T aConfigId) where T : struct, Enum
    {
        var item = GetConfigItem(aConfigId);
        var name = NameOf(aConfigId);
        if (item.kind != Kind.Config)
        {
            A.Warning(string.Format(CultureInfo.InvariantCulture, "Requesting `{0}` as config value but it's a `{1}` value.", name, item.kind), _selfName);
        }

        if (IsRemoteReady)
        {
            return Service.GetRemoteConfigsValueAsString(name, item.defaultValue);
        }

        return _debugKeys.TryGetValue(name, out var debugValue) ? debugValue : item.defaultValue;
    }

    /// <summary>Splits the value at <paramref name="aSeparator"/> into <paramref name="aResult"/>, which keeps its values when the part count differs.</summary>
    public static void GetConfig<T>(T aConfigId, char aSeparator, ref string[] aResult) where T : struct, Enum
    {
        var parts = SplitMatching(aConfigId, aSeparator, aResult.Length);
        if (parts is not null)
        {
            parts.CopyTo(aResult, 0);
        }
    }

    /// <summary>The value as a decimal integer; −1 when it does not parse or there is none.</summary>
    public static int GetConfigAsInt<T>(T aConfigId) where T : struct, Enum => ParseIntOf(NameOf(aConfigId), GetConfig(aConfigId)) ?? -1;

    /// <summary>
    /// Splits the value and parses each part into <paramref name="aResult"/>, which the caller fills
    /// with defaults: a part that does not parse keeps its default, and a different part count keeps them all.
    /// </summary>
    public static void GetConfigAsInt<T>(T aConfigId, char aSeparator, ref int[] aResult) where T : struct, Enum
    {
        var parts = SplitMatching(aConfigId, aSeparator, aResult.Length);
        if (parts is null)
        {
            return;
        }

        for (var i = 0; i < parts.Length; i++)
        {
            aResult[i] = ParseIntOf(NameOf(aConfigId), parts[i]) ?? aResult[i];
        }
    }

    /// <summary>The current decision key of an item: the default, then the server's value, then a debug key, each winning over the one before.</summary>
    public static string? GetKey<T>(T aConfigId) where T : struct, Enum => SelectKey(GetConfigItem(aConfigId), NameOf(aConfigId)).Key;

    /// <summary>The keys of an item's decisions, in order; null before creation.</summary>
    public static string[]? GetKeys<T>(T aConfigId) where T : struct, Enum
    {
        if (!IsInitialized)
        {
            return null;
        }

        return [.. (GetConfigItem(aConfigId).decisions ?? []).Select(d => d.key)];
    }

    /// <summary>The selected decision of an A/B test, falling back to its default decision; null when there is none.</summary>
    public static Decision? GetDecision<T>(T aConfigId) where T : struct, Enum
    {
        if (!IsInitialized)
        {
            return null;
        }

        var item = GetConfigItem(aConfigId);
        var name = NameOf(aConfigId);
        if (item.kind != Kind.ABTest)
        {
            A.Warning(string.Format(CultureInfo.InvariantCulture, "Requesting `{0}` as ABTest value but it's a `{1}` value.", name, item.kind), _selfName);
            return null;
        }

        var (key, isByDebugKey) = SelectKey(item, name);
        A.Verbose("Select decision `" + Excerpt(key) + "`" + (isByDebugKey ? " by debug key." : "."), _selfName);
        if (FindDecision(item, key, out var decision))
        {
            return decision;
        }

        A.Warning("Can't find `" + key + "` decision! Try to select default decision.", _selfName);
        if (FindDecision(item, item.defaultValue, out decision))
        {
            A.Verbose("Selected default `" + item.defaultValue + "` decision.", _selfName);
            return decision;
        }

        return null;
    }

    protected override void OnAwake()
    {
        _current = this;
        A.Verbose("Initialized.", _selfName);
        _subscribed = Service;
        _subscribed.EventRemoteConfigsUpdated += RemoteConfigUpdatedHandler;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.EventRemoteConfigsUpdated -= RemoteConfigUpdatedHandler;
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    private static string NameOf<T>(T aConfigId) where T : struct, Enum => Enum.GetName(aConfigId) ?? aConfigId.ToString("D");

    private static (string? Key, bool IsByDebugKey) SelectKey(ConfigItem aItem, string aName)
    {
        var key = aItem.defaultValue;
        if (IsRemoteReady)
        {
            key = Service.GetRemoteConfigsValueAsString(aName, key);
        }

        return _debugKeys.TryGetValue(aName, out var debugValue) ? (debugValue, true) : (key, false);
    }

    private static bool FindDecision(ConfigItem aItem, string? aKey, out Decision? aDecision)
    {
        foreach (var item in aItem.decisions ?? [])
        {
            if (string.Equals(item.key, aKey, StringComparison.Ordinal))
            {
                aDecision = item.decision;
                return true;
            }
        }

        aDecision = null;
        return false;
    }

    private static string[]? SplitMatching<T>(T aConfigId, char aSeparator, int aLength) where T : struct, Enum
    {
        var value = GetConfig(aConfigId);
        if (value is null)
        {
            return null;
        }

        var parts = value.Split(aSeparator);
        if (parts.Length != aLength)
        {
            A.Warning("Length of config values is not equals to server version! (value=" + Excerpt(value) + ")", _selfName);
            return null;
        }

        return parts;
    }

    // A value there that holds no whole number is told once a run (screens read it every level); the caller's fallback applies.
    private static int? ParseIntOf(string aName, string? aText)
    {
        if (int.TryParse(aText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        if (aText is not null && _toldUnparsed.Add(aName + "\n" + aText))
        {
            A.Warning("The value `" + aText + "` of `" + aName + "` is not a whole number; the fallback applies.", _selfName);
        }

        return null;
    }

    /// <summary>A configuration's text as the log shows it: at most <see cref="ExcerptLength"/> characters, so that a huge value is not echoed whole.</summary>
    public static string Excerpt(string? aText) =>
        aText is null ? string.Empty : aText.Length <= ExcerptLength ? aText : aText[..ExcerptLength] + "… (" + aText.Length.ToString(CultureInfo.InvariantCulture) + " characters)";

    private void RemoteConfigUpdatedHandler()
    {
        A.Verbose("Configuration arrived from the game-analytics service.", _selfName);
        A.Verbose("JSON: " + Excerpt(Service.GetRemoteConfigsContentAsString()), _selfName);
        EventConfigUpdate?.Invoke();
        OneShot.Take(ref _configUpdateCallback)?.Invoke();
    }

    private static void Reset()
    {
        _debugKeys.Clear();
        _toldUnparsed.Clear();
        _current = null;
    }
}
