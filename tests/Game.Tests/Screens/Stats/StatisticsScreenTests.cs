/*
 * Checks the statistics screen and the places where its numbers and settings surface: upgrade
 * hints, number notation and the offline report. Counters are fed straight into
 * DataStatic.statistics, then texts are read from the open panels by path. Steps of 1.1 carry the
 * game past a refresh that happens each second. Notation is static state in StringUtils, so the
 * tests that change it click Suffixes again at the end.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens.Stats;

public sealed class StatisticsScreenTests : EnglishMainScreenTests
{
    GamePanel Main => f.UI.Get<GamePanel>()!;

    /// <summary>
    /// Pairs each row with its section, since the path to a value needs both. Single throws if the
    /// name is missing or appears in more than one section, so a wrong row is never read silently.
    /// </summary>
    static string Value(UIObject panel, string row) =>
        StatisticsRows.Sections.SelectMany(s => s.Rows.Select(r => (s, r))).Where(x => x.r.Name == row)
            .Select(x => ScreensFixture.TextAt(panel, StatisticsRows.ValuePath(x.s, x.r)).Value).Single();

    [Fact]
    public void TheSettingsButtonOpensTheStatisticsWithTheCountersAndTheirSecondlyRefresh()
    {
        DataStatic.statistics.RecordKill(false, 33);
        DataStatic.statistics.RecordKill(true, 660);
        DataStatic.statistics.RecordCoins(CoinSource.LevelRewards, 1100);
        SettingPanel settings = f.Open<SettingPanel>();

        f.Click(settings, "Root/StatsBtn");
        StatisticsPanel stats = Assert.IsType<StatisticsPanel>(f.UI.Get<StatisticsPanel>());

        Assert.Equal("1", Value(stats, "Kills"));
        Assert.Equal("1", Value(stats, "BossKills"));
        // Kills bring 33 + 660 = 693, and the level reward makes 1793, cut to 1.79K. The boss kill
        // counts under BossKills only, which is why Kills stays at 1.
        Assert.Equal("1.79K", Value(stats, "CoinsTotal"));
        Assert.Equal("693", Value(stats, "CoinsKills"));
        Assert.Equal("0 / 30", Value(stats, "AdsToday"));
        Assert.Equal("Statistics", ScreensFixture.TextAt(stats, "Root/TitleTxt").Value);

        DataStatic.statistics.RecordKill(false, 33);
        f.Host.Step(1.1);
        Assert.Equal("2", Value(stats, "Kills"));
    }

    [Theory]
    [InlineData(StatisticsKey.Key, nameof(StatisticsPanel))]
    [InlineData(AchievementsKey.Key, nameof(AchievementPanel))]
    public void TheKeyOpensAndClosesItsScreenAndEscapeClosesIt(KeyCode key, string screen)
    {
        // Attribute arguments cannot carry a type parameter for Get, so the screen travels as a
        // name and is mapped to its panel here.
        UIObject? Open() => screen == nameof(StatisticsPanel) ? f.UI.Get<StatisticsPanel>() : f.UI.Get<AchievementPanel>();

        f.Host.PressKey(key);
        f.Host.Step(0.6);
        Assert.NotNull(Open());

        f.Host.PressKey(key);
        f.Host.Step(0.6);
        Assert.Null(Open());

        f.Host.PressKey(key);
        f.Host.Step(0.6);
        f.Host.PressKey(KeyCode.Escape);
        f.Host.Step(0.6);
        Assert.Null(Open());
        // Escape must be used up by closing the screen and not go on to ask about quitting.
        Assert.Null(f.UI.Get<QuitPanel>());
    }

    [Fact]
    public void TheChosenNotationRedrawsTheNumbersAtOnceAndSurvivesARestart()
    {
        f.Player.SetCoin(12345678, false, Vector3.Zero);
        SettingPanel settings = f.Open<SettingPanel>();
        Assert.True(ScreensFixture.Node(settings, "Root/Grid/Notation/Suffixes/On").ActiveSelf);

        f.Click(settings, "Root/Grid/Notation/Engineering");

        // 12345678 is 12.345678 million and is cut, not rounded, to 12.34e6. Engineering keeps the
        // exponent a multiple of three, while scientific gives 1.23e7.
        Assert.Equal("12.34e6", Main.m_panel.CoinTxt.Value);
        Assert.True(ScreensFixture.Node(settings, "Root/Grid/Notation/Engineering/On").ActiveSelf);
        Assert.False(ScreensFixture.Node(settings, "Root/Grid/Notation/Suffixes/On").ActiveSelf);
        // Puts the static value back to the default first, so finding Engineering after Init
        // proves that it came from the store.
        StringUtils.Notation = NumberNotation.Suffixes;
        DataStatic.Init();
        Assert.Equal(NumberNotation.Engineering, StringUtils.Notation);

        f.Click(settings, "Root/Grid/Notation/Scientific");
        Assert.Equal("1.23e7", Main.m_panel.CoinTxt.Value);
        Assert.Equal((int)NumberNotation.Scientific, f.Store.Load<NumberNotationInfo>().notation);
        f.Click(settings, "Root/Grid/Notation/Suffixes");
    }

    [Fact]
    public void TheReadableSuffixesAreAFourthChoiceThatWritesCtdWhereTheDefaultWritesO()
    {
        // This is 1.42 × 10^58, or 14.20 × 10^57, a size at which the two suffix styles differ: O
        // against Ctd.
        f.Player.SetCoin(142 * BigInteger.Pow(10, 56), false, Vector3.Zero);
        SettingPanel settings = f.Open<SettingPanel>();
        string[] samples = new[] { "Suffixes", "ReadableSuffixes", "Scientific", "Engineering" }
            .Select(n => ScreensFixture.TextAt(settings, $"Root/Grid/Notation/{n}/Sample").Value).ToArray();
        // Each sample is written in its own notation, whichever one is chosen at the moment.
        Assert.Equal(new[] { "12.34Q", "12.34Qi", "1.23e19", "12.34e18" }, samples);
        Assert.Equal("14.20O", Main.m_panel.CoinTxt.Value);

        f.Click(settings, "Root/Grid/Notation/ReadableSuffixes");

        Assert.Equal("14.20Ctd", Main.m_panel.CoinTxt.Value);
        Assert.True(ScreensFixture.Node(settings, "Root/Grid/Notation/ReadableSuffixes/On").ActiveSelf);
        Assert.False(ScreensFixture.Node(settings, "Root/Grid/Notation/Suffixes/On").ActiveSelf);
        Assert.Equal((int)NumberNotation.ReadableSuffixes, f.Store.Load<NumberNotationInfo>().notation);
        f.Click(settings, "Root/Grid/Notation/Suffixes");
        Assert.Equal("14.20O", Main.m_panel.CoinTxt.Value);
    }

    [Fact]
    public void GreyedUpgradesTellWhenTheyBecomeAffordableAtTheLastMinutesIncome()
    {
        // Ties the statistics to the game's stepped time, so the income rate follows Host.Step and
        // not the real clock.
        DataStatic.statistics.Clock = () => Time.SecondsAsDouble;
        f.Player.SetCoin(232, false, Vector3.Zero);
        for (int i = 0; i < 2; i++)
        {
            DataStatic.statistics.RecordKill(false, 30);
        }
        f.Host.Step(1.1);

        Text profit = ScreensFixture.TextAt(Main, AffordHints.ProfitPath);
        Text damage = ScreensFixture.TextAt(Main, AffordHints.DamagePath);
        Assert.Equal("", profit.Value);
        // 60 coins within the first ten seconds measured make 360 a minute; 152 short of 384 is 25.3 s, rounded up.
        Assert.Equal("in 26s", damage.Value);
        Assert.False(profit.GameObject.ActiveInHierarchy);
        Assert.True(damage.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The time away is shown in full, but the part that counts is held between 5 minutes and 6
    /// hours. 432 minutes read 7h 12m and pay for 360; 3 minutes read 3m and count as 5.
    /// </summary>
    [Fact]
    public void TheOfflineScreenReportsTheTimeAwayAndTheCappedPartThatCounts()
    {
        OfflinePanel panel = f.Open<OfflinePanel>();
        panel.ShowReward(432);

        Assert.Equal("7h 12m", ScreensFixture.TextAt(panel, "Root/Report/Away/Value").Value);
        Assert.Equal("6h (max 6h)", ScreensFixture.TextAt(panel, "Root/Report/Counted/Value").Value);
        Assert.Equal(StringUtils.GetNumStr(f.Player.GetOfflineReward(360)), ScreensFixture.TextAt(panel, "Root/CoinContainer/CoinNumTxt").Value);

        panel.ShowReward(3);
        Assert.Equal("3m", ScreensFixture.TextAt(panel, "Root/Report/Away/Value").Value);
        Assert.Equal("5m (max 6h)", ScreensFixture.TextAt(panel, "Root/Report/Counted/Value").Value);
    }
}
