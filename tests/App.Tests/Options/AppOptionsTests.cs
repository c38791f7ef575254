/*
 * Pins how AppOptions.TryParse turns a command line into options, or into one error text that
 * names the offending argument. Tests that look at parsed values go through the Parse helper,
 * while the refusal and range tests call TryParse directly. The game is never started here and the
 * tests share no state, so they can run in any order.
 */
namespace IdleRange.App.Tests.Options;

public sealed class AppOptionsTests
{
    /// <summary>
    /// For arguments that must be accepted: the parser's own error is the assertion's message, so
    /// an unexpected refusal fails with its reason instead of a bare "expected True".
    /// </summary>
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
        // Null means "not given" and must stay distinct from the 0 that "--seconds=0" yields.
        Assert.Null(o.Seconds);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Arguments arrive already split, so "save dir" is one value and keeps its space.
        // "--headless" has to be in this line because "--fast" is refused without it.
        AppOptions o = Parse("--data-dir", "save dir", "--lang", "English", "--headless", "--fast", "--seconds", "2.5");

        Assert.Equal("save dir", o.DataDir);
        Assert.Equal(SystemLanguage.English, o.Language);
        Assert.True(o.Headless);
        Assert.True(o.Fast);
        Assert.Equal(2.5, o.Seconds);
    }

    /// <summary>
    /// Names match whatever their case. Culture tags map by script or by language alone: zh-CN and
    /// zh-TW give two different values, while en-GB gives plain English.
    /// </summary>
    [Theory]
    [InlineData("Chinese", SystemLanguage.Chinese)]
    [InlineData("chinesetraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.Chinese)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en-GB", SystemLanguage.English)]
    public void LanguagesAreReadByNameOrCultureTag(string text, SystemLanguage expected)
    {
        Assert.Equal(expected, Parse("--lang", text).Language);
    }

    [Fact]
    public void ValuesCanFollowAnEqualsSign()
    {
        // Only the first equals sign separates name from value, so "--data-dir=/a=b" gives "/a=b".
        // Zero seconds is a valid length.
        AppOptions o = Parse("--data-dir=/a=b", "--seconds=0");

        Assert.Equal("/a=b", o.DataDir);
        Assert.Equal(0, o.Seconds);
    }

    /// <summary>
    /// The expected text comes first because a params array must be last. A value that starts with
    /// a dash is still taken as the value, so "--seconds -1" complains about '-1' rather than about
    /// an unknown option. NaN, Infinity and the language '7' are here because .NET's double and
    /// enum parsing would accept them. For "--frames", 0 is a number outside the range, but -5 is
    /// refused as not a number.
    /// </summary>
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
    [InlineData("--lang: unknown language 'Japanese'", "--lang", "Japanese")]
    [InlineData("--lang: unknown language 'ja'", "--lang", "ja")]
    [InlineData("--seconds: '99999999999999999999999999' is out of range", "--headless", "--seconds", "99999999999999999999999999")]
    [InlineData("--seconds: '1e10' is out of range", "--seconds", "1e10")]
    [InlineData("--frames: '99999999999' is out of range", "--screenshot", "a.png", "--frames", "99999999999")]
    [InlineData("--frames: '0' is out of range", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames: '-5' is not a number", "--screenshot", "a.png", "--frames", "-5")]
    [InlineData("--window: '100000x960' is not a window size", "--window", "100000x960")]
    [InlineData("--headless and --screenshot cannot be used together", "--headless", "--screenshot", "a.png")]
    [InlineData("--headless and --window cannot be used together", "--window", "540x960", "--headless")]
    [InlineData("--frames counts the frames before --screenshot", "--frames", "10")]
    [InlineData("--scene and --panel cannot be used together", "--scene", "S0", "--panel", "SettingPanel")]
    [InlineData("--demo and --range cannot be used together", "--demo", "--range", "gun=1")]
    [InlineData("--ad and --scene cannot be used together", "--demo", "--ad", "banner", "--scene", "S0")]
    [InlineData("--range: level=-3 is out of range (1 to 10000)", "--range", "level=-3")]
    [InlineData("--range: level=0 is out of range", "--range", "level=0")]
    [InlineData("--range: level=10001 is out of range", "--range", "gun=1,level=10001")]
    [InlineData("--range: no gun 99 (guns: 0 1 ", "--range", "gun=99")]
    [InlineData("--range: no gun -1", "--range", "gun=-1,level=5")]
    [InlineData("--range: camera=5 is out of range (0 to 1)", "--range", "camera=5")]
    [InlineData("--range: camera=-1 is out of range", "--range", "camera=-1,boss")]
    [InlineData("--lang is given twice", "--lang", "English", "--lang", "Chinese")]
    [InlineData("--help is given twice", "-h", "--help")]
    public void BadArgumentsAreRefusedWithAMessageNamingThem(string message, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));

        // Only the start is compared, so the wording after it may change. The "no gun 99" case,
        // for example, stops inside the list of guns and still passes when guns are added at its
        // end.
        Assert.StartsWith(message, error);
    }

    /// <summary>
    /// The accepted side of the limits above: level 10000 passes where 10001 is refused, and
    /// 1000000000 seconds pass where 1e10 is refused. "--demo" with "--ad" is fine; it is "--scene"
    /// beside "--ad" that is refused.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "1000000000")]
    [InlineData("--screenshot", "a.png", "--frames", "1000000")]
    [InlineData("--demo", "--ad", "banner")]
    [InlineData("--range", "gun=0,camera=0,level=1")]
    [InlineData("--range", "gun=1,camera=1,level=10000,boss")]
    [InlineData("--window", "16384x16384", "--screenshot", "a.png", "--frames", "1")]
    public void ValuesAtTheEndsOfTheirRangesAndOptionsThatWorkTogetherAreAccepted(params string[] args)
    {
        Assert.True(AppOptions.TryParse(args, out _, out string error), error);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void TheShortAndLongHelpAreOneOption(string arg)
    {
        Assert.True(Parse(arg).ShowHelp);
    }

    [Fact]
    public void TheUsageListsEveryOption()
    {
        string usage = AppOptions.Usage;

        // Entries are matched as plain text together with their placeholders, so renaming DIR,
        // NAME or N in the usage text fails this test too.
        Assert.All(new[] { "--data-dir DIR", "--lang NAME", "--headless", "--seconds N", "--help", "-h", "--version" }, o => Assert.Contains(o, usage));
    }
}
