namespace Engine;

/// <summary>Reads the device language from a locale name such as "ru_RU.UTF-8" or "zh-Hant".</summary>
public static class SystemLanguageDetector
{
    private static readonly Dictionary<string, SystemLanguage> _byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["nb"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of the process environment (LC_ALL, LC_MESSAGES, LANG), English when none is set.</summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(variable);
            // "C", "POSIX" and names such as "C.UTF-8" tell no language, so the search moves on.
            // The first other value decides, even when it maps to Unknown.
            if (!string.IsNullOrEmpty(value) && value is not ("C" or "POSIX") && !value.StartsWith("C.", StringComparison.Ordinal))
            {
                return FromLocale(value);
            }
        }

        return SystemLanguage.English;
    }

    /// <summary>
    /// The language of a locale name: its language code decides, and for Chinese its region or script;
    /// <see cref="SystemLanguage.Unknown"/> for a code not known.
    /// </summary>
    public static SystemLanguage FromLocale(string locale)
    {
        // The encoding and modifier go first, then the region: "ru_RU.UTF-8" becomes "ru_RU", then
        // "ru" and "RU".
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Only the second part counts: "zh_TW" and "zh-Hant-HK" give Traditional, while "zh",
            // "zh_CN" and "zh-Hans-HK" give Simplified.
            var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
            return region is "TW" or "HK" or "MO" or "HANT" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }

        return _byCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }
}
