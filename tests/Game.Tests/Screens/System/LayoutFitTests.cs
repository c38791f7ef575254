/*
 * Measures whether text stays inside its box on the game's screens. The constructor opens the
 * panels, and since xUnit builds a new instance for each case, no value written by one case
 * reaches another. One test writes chosen wide values into single nodes; the other writes the text
 * of each language into the localized labels of the open panels. Both hand the Text node to
 * AssertInside, which fails with the description TextFit.Overflow returns.
 */
using System.Runtime.CompilerServices;
using IdleRange.Engine.UI;
using IdleRange.Game.Tests.Screens.Languages;

namespace IdleRange.Game.Tests.Screens;

public sealed class LayoutFitTests : FixtureTests<ScreensFixture>
{
    /// <summary>
    /// Each name is also the base name of a .txt file under assets/Localization.
    /// </summary>
    static readonly string[] LanguageNames = { "Chinese", "ChineseTraditional", "English" };

    readonly List<UIObject> panels = new();

    public LayoutFitTests()
    {
        panels.Add(f.Open<LevelUpPanel>());
        panels.Add(f.Open<OfflinePanel>());
        panels.Add(f.Open<BuffTimePanel>());
        panels.Add(f.Open<BonusPanel>());
        panels.Add(f.Open<SettingPanel>());
        panels.Add(f.Open<QuitPanel>());
        panels.Add(f.Open<LoadingPanel>());
        panels.Add(f.Open<StatisticsPanel>());
        IdleRange.Game.Content.GameContent.RegisterAll();
        panels.Add(f.Open<GamePanel>());
    }

    [Theory]
    [InlineData(nameof(LevelUpPanel), "Root/CoinContainer/CoinNumTxt", "999.99Qad")]
    [InlineData(nameof(LevelUpPanel), "Root/CoinContainer/CoinNumTxt", "9.99e2097")]
    [InlineData(nameof(OfflinePanel), "Root/CoinContainer/CoinNumTxt", "999.99zz")]
    [InlineData(nameof(BonusPanel), "Root/CoinContainer/CoinNumTxt", "9.99e2097")]
    [InlineData(nameof(BuffTimePanel), "Root/TimeTxt", "99:23:59:59")]
    [InlineData(nameof(BuffTimePanel), "Root/TitleTxt", "沉默敌方技能")]
    [InlineData(nameof(BonusPanel), "Root/RewardBtn/Ready/Root/Text", "今日广告已到上限")]
    [InlineData(nameof(BonusPanel), "Root/RewardBtn/NotReady/Root/Text", "今日广告已到上限")]
    public void TheWidestValuesStayInsideTheirBoxes(string panel, string path, string value)
    {
        // Single throws unless exactly one open panel has this type name, so a new row needs its
        // panel opened in the constructor.
        Text text = ScreensFixture.TextAt(panels.Single(p => p.GetType().Name == panel), path);
        text.Value = value;

        AssertInside(text, panel + "/" + path);
    }

    [Fact]
    public void EveryFixedLabelHasATextInEachLanguageThatFitsItsBox()
    {
        var tables = LanguageNames.ToDictionary(l => l, l => LanguageFile.Parse(File.ReadAllText(LanguageFilePath(l)), l));
        int labels = 0;
        foreach (UIObject panel in panels)
        {
            foreach (LocalzitionCom localized in panel.m_go.GetComponentsInChildren<LocalzitionCom>(true))
            {
                Text text = localized.GameObject.GetComponent<Text>()!;
                labels++;
                foreach (string language in LanguageNames)
                {
                    Assert.True(tables[language].TryGetValue(localized.key, out string? value), $"{language} has no text for {localized.key}");
                    text.Value = value!;
                    AssertInside(text, $"{panel.m_go.Name}/{localized.GameObject.Name} in {language}");
                }
            }
        }
        // Keeps the test from passing on nothing: with no labels found, the loops above would
        // assert nothing.
        Assert.True(labels >= 20);
    }

    static void AssertInside(Text text, string what)
    {
        string? overflow = TextFit.Overflow(text);
        Assert.True(overflow == null, $"{what}: {overflow}");
    }

    /// <summary>
    /// The compiler fills in this source file's own path, so the working directory does not matter.
    /// From Screens/System the four steps up pass Screens, Game.Tests and tests, and end at the
    /// folder that holds assets.
    /// </summary>
    static string LanguageFilePath(string language, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "..", "assets", "Localization", language + ".txt");
}
