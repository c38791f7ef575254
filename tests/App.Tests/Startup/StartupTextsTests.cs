/*
 * Checks where StartupTexts.Get finds a text: in the language's own file, in the file of the next
 * language in its chain, or in the built-in English table. The first test reads the shipped files;
 * the others write only the files they need into a private folder, so whatever is not written
 * counts as missing.
 */
using TORVENFramework;

namespace IdleRange.App.Tests.Startup;

public sealed class StartupTextsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlerange-startup-texts-" + Guid.NewGuid().ToString("N"));

    public StartupTextsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// This method hides the File class inside the test class, so the real one needs its full name.
    /// The language's enum name gives the file name, such as Chinese.txt.
    /// </summary>
    void File(SystemLanguage language, string text) => System.IO.File.WriteAllText(Path.Combine(folder, language + ".txt"), text);

    [Fact]
    public void TheShippedFilesGiveEachLanguageItsOwnText()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Localization");

        string chinese = StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.Chinese, shipped);
        string traditional = StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.ChineseTraditional, shipped);
        string english = StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.English, shipped);

        Assert.Equal("IdleRange cannot start", english);
        // Three distinct texts mean that neither Chinese file fell back to the English title.
        Assert.Equal(3, new[] { chinese, traditional, english }.Distinct().Count());
        Assert.DoesNotContain(StartRefusal.TitleKey, chinese + traditional);
    }

    /// <summary>
    /// The rows are an empty file, a file without the key, a text of U+FFFD characters (what a
    /// decoder puts in place of bytes it cannot read) and a good text.
    /// </summary>
    [Theory]
    [InlineData("", "IdleRange cannot start")]
    [InlineData("OTHER=x\n", "IdleRange cannot start")]
    [InlineData("START_REFUSED_TITLE=\uFFFD\uFFFD\n", "IdleRange cannot start")]
    [InlineData("START_REFUSED_TITLE=无法启动游戏\n", "无法启动游戏")]
    public void AMissingOrDamagedTextFallsBackToTheBuiltInEnglish(string chineseFile, string shown)
    {
        File(SystemLanguage.Chinese, chineseFile);

        Assert.Equal(shown, StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.Chinese, folder));
    }

    [Fact]
    public void AMissingFileFollowsTheChainToTheNextLanguagesFile()
    {
        File(SystemLanguage.ChineseTraditional, "START_REFUSED_TITLE=無法啟動遊戲\n");

        Assert.Equal("無法啟動遊戲", StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.Chinese, folder));
        // English does not pick up the Traditional Chinese file, the only one in the folder, but
        // goes to the built-in table.
        Assert.Equal(BuiltInLanguage.Table[StartRefusal.TitleKey], StartupTexts.Get(StartRefusal.TitleKey, SystemLanguage.English, folder));
    }
}
