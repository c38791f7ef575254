using IdleRange.Engine;
using IdleRange.Engine.UI;
using TORVENFramework;

namespace IdleRange.Framework.Tests;

public sealed class LocalizationManagerTests : IDisposable
{
    readonly string assetsDir = Path.Combine(Path.GetTempPath(), "idlerange-lang-" + Guid.NewGuid().ToString("N"));
    HeadlessHost? host;

    public void Dispose()
    {
        Mgr.Reset();
        host?.Dispose();
        Directory.Delete(assetsDir, true);
    }

    LocalizationManager Start(SystemLanguage device, params string[] files)
    {
        Directory.CreateDirectory(Path.Combine(assetsDir, "Localization"));
        foreach (string lang in files)
        {
            File.WriteAllText(Path.Combine(assetsDir, "Localization", lang + ".txt"), $"WHO={lang}\n");
        }
        host = new HeadlessHost(new EngineOptions { AssetsPath = assetsDir, Language = device });
        var manager = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.CanvasUI);
        manager.Init();
        return manager;
    }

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
    public void WithNoFileForAnyLanguageTheTableIsEmpty()
    {
        LocalizationManager manager = Start(SystemLanguage.Chinese);

        Assert.Empty(manager.languageDic);
    }

    [Fact]
    public void AMissingKeyIsLoggedOnceAndShownAsTheKey()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English");
        using var log = new LogCapture();

        Assert.Equal("NO_SUCH_KEY", manager.GetStr("NO_SUCH_KEY"));
        Assert.Equal("NO_SUCH_KEY", manager.GetStr("NO_SUCH_KEY"));

        Assert.Single(log.Errors, e => e.Contains("\"NO_SUCH_KEY\""));
    }

    [Fact]
    public void ALocalizedTextIsFilledEachTimeItsObjectIsShown()
    {
        LocalizationManager manager = Start(SystemLanguage.English, "English");
        Mgr.localizationMgr = manager;
        var go = new GameObject("Label");
        go.SetActive(false);
        Text text = go.AddComponent<Text>();
        go.AddComponent<LocalzitionCom>().key = "WHO";

        go.SetActive(true);
        Assert.Equal("English", text.Value);

        go.SetActive(false);
        manager.languageDic["WHO"] = "changed";
        go.SetActive(true);
        Assert.Equal("changed", text.Value);
    }
}
