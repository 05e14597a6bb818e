namespace Engine;

/// <summary>The device's language, by its English name.</summary>
public enum SystemLanguage
{
    /// <summary>A language the locale names but this list lacks, such as Hindi.</summary>
    Unknown,

    /// <summary>Read from the locale code "ar".</summary>
    Arabic,

    /// <summary>Chinese of no given script; the detector never reports it, as it reads a script from every Chinese locale.</summary>
    Chinese,

    /// <summary>
    /// Read from the locale code "zh" with any region other than those of <see cref="ChineseTraditional"/>,
    /// or with none.
    /// </summary>
    ChineseSimplified,

    /// <summary>Read from the locale code "zh" with the region "TW", "HK" or "MO", or the script "Hant".</summary>
    ChineseTraditional,

    /// <summary>Read from the locale code "cs".</summary>
    Czech,

    /// <summary>Read from the locale code "da".</summary>
    Danish,

    /// <summary>Read from the locale code "nl".</summary>
    Dutch,

    /// <summary>Read from the locale code "en".</summary>
    English,

    /// <summary>Read from the locale code "fi".</summary>
    Finnish,

    /// <summary>Read from the locale code "fr".</summary>
    French,

    /// <summary>Read from the locale code "de".</summary>
    German,

    /// <summary>Read from the locale code "el".</summary>
    Greek,

    /// <summary>Read from the locale code "he".</summary>
    Hebrew,

    /// <summary>Read from the locale code "hu".</summary>
    Hungarian,

    /// <summary>Read from the locale code "id".</summary>
    Indonesian,

    /// <summary>Read from the locale code "it".</summary>
    Italian,

    /// <summary>Read from the locale code "ja".</summary>
    Japanese,

    /// <summary>Read from the locale code "ko".</summary>
    Korean,

    /// <summary>Read from the locale code "nb" or "no".</summary>
    Norwegian,

    /// <summary>Read from the locale code "pl".</summary>
    Polish,

    /// <summary>Read from the locale code "pt".</summary>
    Portuguese,

    /// <summary>Read from the locale code "ro".</summary>
    Romanian,

    /// <summary>Read from the locale code "ru".</summary>
    Russian,

    /// <summary>Read from the locale code "es".</summary>
    Spanish,

    /// <summary>Read from the locale code "sv".</summary>
    Swedish,

    /// <summary>Read from the locale code "th".</summary>
    Thai,

    /// <summary>Read from the locale code "tr".</summary>
    Turkish,

    /// <summary>Read from the locale code "uk".</summary>
    Ukrainian,

    /// <summary>Read from the locale code "vi".</summary>
    Vietnamese,
}
