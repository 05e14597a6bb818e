/*
 * Checks that locale names, with or without region, encoding and modifier, map to the engine's
 * language values.
 */
namespace Engine.Tests.Platform;

public sealed class SystemLanguageDetectorTests
{
    /// <summary>
    /// Chinese is split by region or script: CN and Hans give simplified, TW and Hant traditional.
    /// An unlisted code gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("pt_BR.UTF-8@euro", SystemLanguage.Portuguese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("xx_XX", SystemLanguage.Unknown)]
    public void A_locale_name_gives_the_device_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));
}
