/*
 * Checks how a culture, a typed name or the environment becomes a SystemLanguage. FromCulture maps
 * a culture directly and Parse reads names and tags. Detect picks the language at start-up, from
 * locale variables on Linux and from the UI culture elsewhere, and takes its inputs as arguments,
 * so the theories run the same on any machine.
 */
using System.Globalization;

namespace IdleRange.Engine.Tests.Services;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// For Chinese the region or script decides: CN, SG and Hans give Chinese, while TW, HK, MO and
    /// Hant give ChineseTraditional.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.Chinese)]
    [InlineData("zh-SG", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CulturesMapToLanguageFileNames(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    /// <summary>
    /// Names match regardless of case. Numbers are listed because .NET's enum parsing accepts them,
    /// so "3" would otherwise turn into some language.
    /// </summary>
    [Theory]
    [InlineData("English", SystemLanguage.English)]
    [InlineData("chinese", SystemLanguage.Chinese)]
    [InlineData("ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("3", null)]
    [InlineData("42", null)]
    public void NamesAndTagsParseAndNumbersDoNot(string text, SystemLanguage? expected)
    {
        Assert.Equal(expected, SystemLanguages.Parse(text));
    }

    [Fact]
    public void TheHostsLanguageOptionReachesTheApplication()
    {
        using var host = new HeadlessHost(new EngineOptions { Language = SystemLanguage.ChineseTraditional });

        Assert.Equal(SystemLanguage.ChineseTraditional, Application.SystemLanguage);
    }

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG. The first one set decides even when it names no
    /// usable language: C.UTF-8 in LC_ALL gives English despite a Chinese LANG. Encoding suffixes
    /// are ignored, and locales such as de_DE end as English here, although FromCulture knows
    /// German.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", null, null, SystemLanguage.Chinese)]
    [InlineData("zh_SG.UTF-8", null, null, SystemLanguage.Chinese)]
    [InlineData("zh_TW.UTF-8", null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.Big5", null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("en_GB.UTF-8", "zh_CN.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_CN.GB18030", SystemLanguage.Chinese)]
    [InlineData("C.UTF-8", null, "zh_CN.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, "POSIX", SystemLanguage.English)]
    [InlineData(null, null, "de_DE@euro", SystemLanguage.English)]
    [InlineData(null, null, "ja_JP.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, "xx_YY", SystemLanguage.English)]
    [InlineData(null, null, null, SystemLanguage.English)]
    public void OnLinuxTheFirstSetOfLcAllLcMessagesAndLangDecides(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // Looking up any other variable would throw, so Detect may ask for these three only.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // The Chinese culture is a decoy: with no variable set the answer must still be English.
        Assert.Equal(expected, SystemLanguages.Detect(v => env[v], CultureInfo.GetCultureInfo("zh-CN"), isLinux: true));
    }

    [Theory]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("fr-FR", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    public void ElsewhereTheUsersUiCultureDecidesAndTheVariablesAreIgnored(string culture, SystemLanguage expected)
    {
        // The reverse decoy: every variable answers zh_TW, yet only the culture may count, and
        // fr-FR falls back to English.
        Assert.Equal(expected, SystemLanguages.Detect(_ => "zh_TW.UTF-8", CultureInfo.GetCultureInfo(culture), isLinux: false));
    }
}
