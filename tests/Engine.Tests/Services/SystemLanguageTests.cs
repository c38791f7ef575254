using System.Globalization;

namespace IdleRange.Engine.Tests.Services;

public sealed class SystemLanguageTests
{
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
}
