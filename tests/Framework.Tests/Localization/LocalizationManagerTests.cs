/*
 * Exercises LocalizationManager against language files in a temporary folder of the test's own.
 * Start writes the files, builds the headless host on that folder, installs the saved-choice
 * reader if there is one, and only then runs Init. A lookup the loaded table cannot answer falls
 * back to the built-in English texts and last to the key itself. LogCapture is opened before Start
 * where start-up messages are checked, and after it where only later ones matter. Text objects
 * reach the manager through Mgr.localizationMgr, so the tests that show them set it first.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid keeps cases from seeing
    /// each other's language files.
    /// </summary>
    readonly string assetsDir = Path.Combine(Path.GetTempPath(), "idlerange-lang-" + Guid.NewGuid().ToString("N"));
    HeadlessHost? host;
    // The saved choice the run's start reads, set up in the run before the manager starts.
    Func<SystemLanguage?>? saved;

    /// <summary>
    /// Directory.Delete throws when the folder does not exist, so each test has to create it, which
    /// Start does even when it is given no file names.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(assetsDir, true);
    }

    LocalizationManager Start(SystemLanguage device, params string[] files) => Start(new EngineOptions { AssetsPath = assetsDir, Language = device }, files);

    /// <summary>
    /// The doubled braces leave a placeholder in the file: for "English" the lines are WHO=English
    /// and LEVEL=L{0}-English. WHO therefore tells which file was loaded, and LEVEL tests the
    /// filling in of values.
    /// </summary>
    LocalizationManager Start(EngineOptions options, params string[] files)
    {
        Directory.CreateDirectory(Path.Combine(assetsDir, "Localization"));
        foreach (string lang in files)
        {
            File.WriteAllText(Path.Combine(assetsDir, "Localization", lang + ".txt"), $"WHO={lang}\nLEVEL=L{{0}}-{lang}\n");
        }
        host = new HeadlessHost(options);
        if (saved != null)
        {
            MgrFactory.SavedLanguage = saved;
        }
        var manager = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.CanvasUI);
        manager.Init();
        return manager;
    }

    /// <summary>
    /// The chain runs one way. Chinese tries its own file, then ChineseTraditional, then English,
    /// whereas ChineseTraditional goes straight to English even when a Chinese file is there.
    /// Japanese has no file here and also ends at English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, new[] { "English", "Chinese" }, "English")]
    [InlineData(SystemLanguage.Japanese, new[] { "English", "Chinese" }, "English")]
    [InlineData(SystemLanguage.Chinese, new[] { "Chinese", "ChineseTraditional", "English" }, "Chinese")]
    [InlineData(SystemLanguage.Chinese, new[] { "ChineseTraditional", "English" }, "ChineseTraditional")]
    [InlineData(SystemLanguage.Chinese, new[] { "English" }, "English")]
    [InlineData(SystemLanguage.ChineseTraditional, new[] { "Chinese", "English" }, "English")]
    [InlineData(SystemLanguage.French, new[] { "French", "English" }, "French")]
    public void TheDeviceLanguageFallsBackAlongTheChainToEnglish(SystemLanguage device, string[] files, string used)
    {
        LocalizationManager manager = Start(device, files);

        Assert.Equal(used, manager.GetStr("WHO"));
        Assert.True(manager.IsInited());
    }

    [Fact]
    public void WithNoFileForAnyLanguageTheBuiltInEnglishTextsAreShownAndLogged()
    {
        using var log = new LogCapture();
        // Without file names Start leaves the Localization folder empty, so even the last step of
        // the chain finds nothing.
        LocalizationManager manager = Start(SystemLanguage.Chinese);

        Assert.Empty(manager.languageDic);
        Assert.Equal(BuiltInLanguage.Table["ENTRY_LOGIN"], manager.GetStr("ENTRY_LOGIN"));
        Assert.Equal("Log in with TapTap", manager.GetStr("ENTRY_LOGIN"));
        Assert.Contains(log.Warnings, w => w.Contains("built-in English"));
    }

    /// <summary>
    /// Three ways to lose one key: it is absent, its text holds the replacement character U+FFFD
    /// that marks badly decoded bytes, or its line has no equals sign. WHO stays intact, which
    /// shows that the fallback works key by key and not for the whole file.
    /// </summary>
    [Theory]
    [InlineData("WHO=Chinese\n")]
    [InlineData("WHO=Chinese\nENTRY_LOGIN=\u4f7f\uFFFD\n")]
    [InlineData("WHO=Chinese\nENTRY_LOGIN")]
    public void AKeyMissingOrDamagedInTheFileShowsTheBuiltInEnglishText(string file)
    {
        Directory.CreateDirectory(Path.Combine(assetsDir, "Localization"));
        // Written before Start, which is called without file names below and so leaves this
        // content as it is.
        File.WriteAllText(Path.Combine(assetsDir, "Localization", "Chinese.txt"), file);
        using var log = new LogCapture();
        LocalizationManager manager = Start(SystemLanguage.Chinese);

        Assert.Equal("Chinese", manager.GetStr("WHO"));
        Assert.Equal("Log in with TapTap", manager.GetStr("ENTRY_LOGIN"));
        // The case without an equals sign may log a parse warning too, so the filter counts only
        // the message about the missing key.
        Assert.Single(log.Warnings, w => w.Contains("missing from the Chinese language file") && w.Contains("built-in English"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AMissingKeyIsLoggedOnceAndShownAsTheKey()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English");
        using var log = new LogCapture();

        Assert.Equal("NO_SUCH_KEY", manager.GetStr("NO_SUCH_KEY"));
        // The second lookup must return the key again without adding a second error.
        Assert.Equal("NO_SUCH_KEY", manager.GetStr("NO_SUCH_KEY"));

        Assert.Single(log.Errors, e => e.Contains("\"NO_SUCH_KEY\""));
    }

    [Fact]
    public void ALocalizedTextIsFilledEachTimeItsObjectIsShown()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English");
        Mgr.localizationMgr = manager;
        var go = new GameObject("Label");
        // Hidden before the components are added, so that the key is already set when the object
        // is first shown.
        go.SetActive(false);
        Text text = go.AddComponent<Text>();
        go.AddComponent<LocalzitionCom>().key = "WHO";

        go.SetActive(true);
        Assert.Equal("English", text.Value);

        go.SetActive(false);
        // Changed while the label is hidden: the new text can only appear if showing the object
        // looks the key up again.
        manager.languageDic["WHO"] = "changed";
        go.SetActive(true);
        Assert.Equal("changed", text.Value);
    }

    /// <summary>
    /// Null means that the source gives no language. A saved Unknown is treated the same way, so
    /// the last row falls through to the desktop's Chinese.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, SystemLanguage.ChineseTraditional, SystemLanguage.Chinese, "English")]
    [InlineData(null, SystemLanguage.ChineseTraditional, SystemLanguage.Chinese, "ChineseTraditional")]
    [InlineData(null, null, SystemLanguage.Chinese, "Chinese")]
    [InlineData(null, SystemLanguage.Unknown, SystemLanguage.Chinese, "Chinese")]
    public void TheCommandLineWinsOverTheSavedChoiceWhichWinsOverTheDesktop(SystemLanguage? commandLine, SystemLanguage? saved, SystemLanguage desktop, string used)
    {
        // The parameter hides the field of the same name, so "this" is needed to reach the reader
        // that Start installs.
        this.saved = () => saved;

        LocalizationManager manager = Start(new EngineOptions { AssetsPath = assetsDir, Language = commandLine, DesktopLanguage = desktop },
            "Chinese", "ChineseTraditional", "English");

        Assert.Equal(used, manager.GetStr("WHO"));
    }

    [Fact]
    public void ASavedChoiceThatCannotBeReadIsLoggedAndTheDesktopsLanguageIsUsed()
    {
        // The reader itself throws. Start must survive that, log an error that carries the
        // exception's message, and go on to the next source.
        saved = () => throw new InvalidDataException("damaged");
        using var log = new LogCapture();

        LocalizationManager manager = Start(new EngineOptions { AssetsPath = assetsDir, DesktopLanguage = SystemLanguage.Chinese }, "Chinese", "English");

        Assert.Equal("Chinese", manager.GetStr("WHO"));
        Assert.Single(log.Errors, e => e.Contains("damaged"));
    }

    [Fact]
    public void SwitchingTheLanguageReloadsTheTableAndRefreshesEveryShownLocalizedTextWithItsValues()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English", "Chinese");
        Mgr.localizationMgr = manager;
        var go = new GameObject("Label");
        Text text = go.AddComponent<Text>();
        LocalzitionCom localized = go.AddComponent<LocalzitionCom>();
        localized.key = "LEVEL";
        localized.args = new object?[] { 7 };
        // The object was already active when the component was added, before key and args were
        // set, so the text has to be filled by hand here.
        localized.Refresh();
        var hidden = new GameObject("Hidden");
        Text hiddenText = hidden.AddComponent<Text>();
        hidden.AddComponent<LocalzitionCom>().key = "WHO";
        // A hidden text may miss the refresh made by the switch. It is checked only after it is
        // shown again, when it must use the new table.
        hidden.SetActive(false);
        int changes = 0;
        manager.LanguageChanged += () => changes++;

        manager.SetLanguage(SystemLanguage.Chinese);

        Assert.Equal(SystemLanguage.Chinese, manager.Language);
        Assert.Equal(1, changes);
        // L{0}-Chinese filled with the stored 7 gives L7-Chinese, so the switch keeps args and
        // replaces only the pattern.
        Assert.Equal("L7-Chinese", text.Value);
        hidden.SetActive(true);
        Assert.Equal("Chinese", hiddenText.Value);
    }

    [Fact]
    public void ABrokenPlaceholderInATranslationShowsTheTextUnfilledAndIsLogged()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English");
        // The unclosed brace makes this an invalid format string, for which string.Format throws.
        // Format has to catch that and return the raw text, and the LEVEL lookup shows that other
        // keys still fill normally.
        manager.languageDic["BROKEN"] = "Level {0";
        using var log = new LogCapture();

        Assert.Equal("Level {0", manager.Format("BROKEN", 3));
        Assert.Equal("L3-English", manager.Format("LEVEL", 3));
        Assert.Single(log.Errors, e => e.Contains("\"BROKEN\""));
    }
}
