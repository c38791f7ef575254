/*
 * Exercises the settings screen by clicking its buttons and comparing three things: which button
 * is shown, what the store holds and what the texts say. The restart tests run two fixtures in
 * turn over one data folder, the first disposed before the second starts, so the second sees only
 * what was saved. Every test builds its own fixture instead of sharing one.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;

namespace IdleRange.Game.Tests.Screens;

public sealed class SettingPanelTests
{
    [Theory]
    [InlineData("Vibration")]
    [InlineData("Sound")]
    [InlineData("Music")]
    public void PressingEitherButtonOfAPairFlipsTheSettingAndShowsTheOther(string setting)
    {
        using var f = new ScreensFixture();
        SettingPanel panel = f.Open<SettingPanel>();
        // Each setting starts switched on, with only its OnBtn to press. Click refuses a hidden
        // node, so the later press on OffBtn also depends on the swap.
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);

        f.Click(panel, $"Root/Grid/{setting}/OnBtn");
        // Loaded from the store, so this checks the record and not just the panel's look.
        Assert.False(Read(f.Store.Load<SettingInfo>(), setting));
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OffBtn").ActiveSelf);
        Assert.False(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);

        f.Click(panel, $"Root/Grid/{setting}/OffBtn");
        Assert.True(Read(f.Store.Load<SettingInfo>(), setting));
        Assert.True(ScreensFixture.Node(panel, $"Root/Grid/{setting}/OnBtn").ActiveSelf);
    }

    [Fact]
    public void TheSwitchesSurviveARestart()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first run before the second opens the same folder.
            using (var first = new ScreensFixture(data))
            {
                SettingPanel panel = first.Open<SettingPanel>();
                first.Click(panel, "Root/Grid/Sound/OnBtn");
                first.Click(panel, "Root/Grid/Vibration/OnBtn");
                first.Click(panel, "Root/CloseBtn");
                Assert.Null(first.UI.Get<SettingPanel>());
                Assert.False(VibrationUtils.vibrate);
            }
            using var second = new ScreensFixture(data);
            SettingPanel again = second.Open<SettingPanel>();

            Assert.True(ScreensFixture.Node(again, "Root/Grid/Sound/OffBtn").ActiveSelf);
            Assert.True(ScreensFixture.Node(again, "Root/Grid/Vibration/OffBtn").ActiveSelf);
            // Music was never pressed, so it has to come back on, which shows that saving the
            // other two left it alone.
            Assert.True(ScreensFixture.Node(again, "Root/Grid/Music/OnBtn").ActiveSelf);
            Assert.False(SettingPanel.sound);
            Assert.False(SettingPanel.vibrate);
        }
        finally
        {
            // The second fixture is declared inside the try, so it is disposed before this deletes
            // the folder it uses.
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void TheLanguageButtonSwitchesEveryShownTextAtOnceCyclingThroughTheThreeLanguagesAndSavesTheChoice()
    {
        using var f = new ScreensFixture();
        FeedbackTemplates.Register();
        GamePanelLayout.Register();
        // Opened before the settings and never reopened, so its changed texts prove that a switch
        // reaches screens already on display.
        GamePanel main = f.Open<GamePanel>();
        SettingPanel panel = f.Open<SettingPanel>();
        Assert.Equal("简体中文", ScreensFixture.TextAt(panel, "Root/Grid/Language/LanguageBtn/Name").Value);

        // The order is Chinese, ChineseTraditional, English and back to Chinese, so three presses
        // cover the whole cycle, including the wrap.
        f.Click(panel, "Root/Grid/Language/LanguageBtn");

        Assert.Equal(SystemLanguage.ChineseTraditional, GameText.Manager.Language);
        Assert.Equal("ChineseTraditional", f.Store.Load<SettingInfo>().language);
        Assert.Equal("繁體中文", ScreensFixture.TextAt(panel, "Root/Grid/Language/LanguageBtn/Name").Value);
        Assert.Equal("設定", ScreensFixture.TextAt(panel, "Root/TitleTxt").Value);
        Assert.Equal("等級1", main.m_panel.LevelTxt.Value);
        Assert.Equal("商店", ScreensFixture.TextAt(main, "Top/LeftBtns/ShopBtn/Label").Value);

        f.Click(panel, "Root/Grid/Language/LanguageBtn");
        Assert.Equal("Level 1", main.m_panel.LevelTxt.Value);
        Assert.Equal("Settings", ScreensFixture.TextAt(panel, "Root/TitleTxt").Value);
        Assert.Equal("English", f.Store.Load<SettingInfo>().language);

        f.Click(panel, "Root/Grid/Language/LanguageBtn");
        Assert.Equal("等级1", main.m_panel.LevelTxt.Value);
        Assert.Equal("Chinese", f.Store.Load<SettingInfo>().language);
    }

    [Fact]
    public void TheChosenLanguageOutlivesARestartAndASwitchKeepsTheOtherSettings()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-settings-" + Guid.NewGuid().ToString("N"));
        // Each run reads the saved choice at start, as the boot's managers have it do.
        ScreensFixture Run() => new(data, setUp: () => MgrFactory.SavedLanguage = LanguageSetting.Read);
        try
        {
            using (var first = Run())
            {
                SettingPanel panel = first.Open<SettingPanel>();
                // The language presses sit between two switch presses on purpose: a save that
                // wrote only its own field would lose a neighbour's. Two presses lead from Chinese
                // through ChineseTraditional to English.
                first.Click(panel, "Root/Grid/Sound/OnBtn");
                first.Click(panel, "Root/Grid/Language/LanguageBtn");
                first.Click(panel, "Root/Grid/Language/LanguageBtn");
                first.Click(panel, "Root/Grid/Music/OnBtn");
            }
            using var second = Run();
            SettingPanel again = second.Open<SettingPanel>();

            // English differs from the fixture's default of Chinese, so it can only have come from
            // the saved record.
            Assert.Equal(SystemLanguage.English, GameText.Manager.Language);
            Assert.Equal("Settings", ScreensFixture.TextAt(again, "Root/TitleTxt").Value);
            SettingInfo stored = second.Store.Load<SettingInfo>();
            Assert.False(stored.sound);
            Assert.False(stored.music);
            Assert.Equal("English", stored.language);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Any name other than "Vibration" and "Sound" reads the music switch, so a misspelt row would
    /// test music unnoticed.
    /// </summary>
    static bool Read(SettingInfo s, string setting) => setting switch
    {
        "Vibration" => s.vibrate,
        "Sound" => s.sound,
        _ => s.music,
    };
}
