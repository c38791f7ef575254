using System.Text.RegularExpressions;
using IdleRange.Engine;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Localization;

public sealed partial class SdkTextTablesTests
{
    /// <summary>
    /// Matches CJK ideographs, kana and CJK punctuation as well as full-width forms, so a
    /// full-width comma left in an English text is caught too.
    /// </summary>
    [GeneratedRegex(@"[\u2E80-\u9FFF\uFF00-\uFF60]")]
    private static partial Regex Cjk();

    public static TheoryData<string> Tables => new() { "store", "ads" };

    static SdkTextTable Table(string name) => name == "store" ? StoreTexts.Table : AdTexts.Table;

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTextHasItsThreeLanguagesAndTheEnglishHasNoChineseCharacter(string name)
    {
        SdkTextTable table = Table(name);
        foreach (string key in table.Keys)
        {
            string hans = table.Get(key, SdkLanguage.SimplifiedChinese);
            string hant = table.Get(key, SdkLanguage.TraditionalChinese);
            string en = table.Get(key, SdkLanguage.English);
            Assert.All(new[] { hans, hant, en }, t => Assert.False(string.IsNullOrWhiteSpace(t), key));
            Assert.False(Cjk().IsMatch(en), $"{name} {key}: \"{en}\"");
        }
    }

    [Fact]
    public void ALanguageFileLineIsKeyAndTextWithBlankAndCommentLinesSkipped()
    {
        // Only the first "=" separates, so "sum=a=b" gives the text "a=b". Spaces at the end of a
        // text are kept while the "\r" of the line ending is removed, and lines with no "=" or
        // with nothing before it yield no entry.
        var table = SdkTextTable.Parse("# comment\r\n\nsplash.hint=Tap  ›  \r\nsum=a=b\nno equals sign\n=no key\n");

        Assert.Equal(new Dictionary<string, string> { ["splash.hint"] = "Tap  ›  ", ["sum"] = "a=b" }, table);
    }

    [Fact]
    public void AKeyALanguageFileLacksThrowsInThatLanguage()
    {
        // Simplified Chinese has an empty table and Traditional Chinese none at all; both must
        // throw rather than fall back to English.
        var table = new SdkTextTable(new()
        {
            [SdkLanguage.English] = new() { ["only"] = "English" },
            [SdkLanguage.SimplifiedChinese] = new(),
        });

        Assert.Equal(new[] { "only" }, table.Keys);
        Assert.Equal("English", table.Get("only", SdkLanguage.English));
        Assert.Throws<KeyNotFoundException>(() => table.Get("only", SdkLanguage.SimplifiedChinese));
        Assert.Throws<KeyNotFoundException>(() => table.Get("only", SdkLanguage.TraditionalChinese));
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "防沉迷验证通过", "广告")]
    [InlineData(SystemLanguage.ChineseTraditional, "防沉迷驗證通過", "廣告")]
    [InlineData(SystemLanguage.English, "Play-time check passed", "AD")]
    [InlineData(SystemLanguage.Japanese, "Play-time check passed", "AD")]
    public void TheStandInsSpeakTheAppsLanguageAndFollowItWhenItChanges(SystemLanguage app, string compliance, string tag)
    {
        using var host = new HeadlessHost(new EngineOptions { DesktopLanguage = SystemLanguage.Chinese });
        SdkLanguage current = SdkLocale.FromEngine(app);
        // The lambda captures the variable, not its value, so assigning to current below changes
        // the language without setting Source again. The desktop language is Chinese, so the
        // English rows pass only if Source wins over it.
        SdkLocale.Source = () => current;

        Assert.Equal(compliance, StoreCompliance.MessageFor(StoreCompliance.LoginSuccess));
        Assert.Equal(tag, AdTexts.Get("tag"));

        current = SdkLanguage.English;
        Assert.Equal("AD", AdTexts.Get("tag"));
        // A code with no text of its own gets a general message that contains the number.
        Assert.Equal("The play-time service answered 4242", StoreCompliance.MessageFor(4242));
    }

    [Fact]
    public void WithoutTheAppsLanguageTheStandInsFollowTheEnginesLanguage()
    {
        using var host = new HeadlessHost(new EngineOptions { DesktopLanguage = SystemLanguage.ChineseTraditional });

        Assert.Equal("跳過 3", AdTexts.Format("splash.skip", 3));
    }
}
