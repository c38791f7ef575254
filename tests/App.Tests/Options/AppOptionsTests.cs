namespace IdleRange.App.Tests.Options;

public sealed class AppOptionsTests
{
    static AppOptions Parse(params string[] args)
    {
        Assert.True(AppOptions.TryParse(args, out AppOptions options, out string error), error);
        return options;
    }

    [Fact]
    public void NoArgumentsLeaveEveryDefault()
    {
        AppOptions o = Parse();

        Assert.Null(o.DataDir);
        Assert.Null(o.Language);
        Assert.False(o.Headless);
        Assert.Null(o.Seconds);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        AppOptions o = Parse("--data-dir", "save dir", "--lang", "English", "--headless", "--fast", "--seconds", "2.5");

        Assert.Equal("save dir", o.DataDir);
        Assert.Equal(SystemLanguage.English, o.Language);
        Assert.True(o.Headless);
        Assert.True(o.Fast);
        Assert.Equal(2.5, o.Seconds);
    }

    [Theory]
    [InlineData("Chinese", SystemLanguage.Chinese)]
    [InlineData("chinesetraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("ja", SystemLanguage.Japanese)]
    public void LanguagesAreReadByNameOrCultureTag(string text, SystemLanguage expected)
    {
        Assert.Equal(expected, Parse("--lang", text).Language);
    }

    [Fact]
    public void ValuesCanFollowAnEqualsSign()
    {
        AppOptions o = Parse("--data-dir=/a=b", "--seconds=0");

        Assert.Equal("/a=b", o.DataDir);
        Assert.Equal(0, o.Seconds);
    }

    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seconds needs a value", "--seconds")]
    [InlineData("--data-dir needs a value", "--headless", "--data-dir")]
    [InlineData("--data-dir needs a non-empty value", "--data-dir", " ")]
    [InlineData("--seconds: 'soon' is not a number", "--seconds", "soon")]
    [InlineData("--seconds: '-1' is not a number", "--seconds", "-1")]
    [InlineData("--seconds: 'NaN' is not a number", "--seconds", "NaN")]
    [InlineData("--seconds: 'Infinity' is not a number", "--seconds", "Infinity")]
    [InlineData("--lang: unknown language 'Klingon'", "--lang", "Klingon")]
    [InlineData("--lang: unknown language '7'", "--lang", "7")]
    [InlineData("--lang: unknown language 'Unknown'", "--lang", "Unknown")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--fast runs only with --headless", "--fast", "--seconds", "60")]
    public void BadArgumentsAreRefusedWithAMessageNamingThem(string message, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));

        Assert.StartsWith(message, error);
    }

    [Fact]
    public void TheUsageListsEveryOption()
    {
        string usage = AppOptions.Usage;

        Assert.All(new[] { "--data-dir DIR", "--lang NAME", "--headless", "--seconds N", "--help" }, o => Assert.Contains(o, usage));
    }
}
