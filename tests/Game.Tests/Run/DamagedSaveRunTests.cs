/*
 * Starts the whole game on saves with damaged records and checks that it reaches the game screen,
 * keeps what can still be read, stores the damaged text aside and tells the player. Each test puts
 * a record into Prefs, steps the run until loading is over, and then looks at the models, the
 * logged errors and the SaveNotice. A record must be stored after the fixture is created and
 * before the first step, or the boot does not read it.
 */
using IdleRange.Game.Tests.Boot;

namespace IdleRange.Game.Tests.Run;

public sealed class DamagedSaveRunTests
{
    /// <summary>
    /// Writes the record enciphered with the key the fixture's game uses, so that the game can open
    /// it and only the chosen field is at fault.
    /// </summary>
    static void Store(PlayerInfo info) =>
        Prefs.SetString(nameof(PlayerInfo), new PrefsHelper(new SaveCipher(BootFixture.SaveKey)).Encode(info));

    static PlayerInfo LevelTwelve()
    {
        var info = new PlayerInfo();
        info.InitDefault();
        info.Level = 12;
        info.coinStr = "123000000";
        info.isFirstEnterGame = true;
        return info;
    }

    /// <summary>
    /// The last row is a proper number but a negative one, and it is treated like text that does
    /// not parse.
    /// </summary>
    [Theory]
    [InlineData("coinStr", "12abc")]
    [InlineData("secToNextLevel", "an hour")]
    [InlineData("doubleRevenueEndTime", "soon")]
    [InlineData("tribleDamageEndTime", "")]
    [InlineData("coinStr", "-12")]
    public void AFieldThatDoesNotParseCostsOnlyItselfAndIsKeptAsideAndTold(string field, string text)
    {
        using var run = new RunFixture();
        PlayerInfo info = LevelTwelve();
        typeof(PlayerInfo).GetField(field)!.SetValue(info, text);
        Store(info);

        // The game panel can exist while the loading panel is still up, so the wait ends only when
        // the second is gone.
        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));

        Assert.Equal(12, DataStatic.player.GetLevel());
        // The coins are lost only when their own field is the damaged one.
        Assert.Equal(field == "coinStr" ? 0 : 123_000_000, DataStatic.player.GetCoin());
        string error = Assert.Single(run.Errors);
        Assert.Contains(field, error);
        Assert.Contains("PlayerInfo.unreadable", SaveNotice.Ensure().KeptAsideShown);
        // The copy set aside can still be decoded and holds the bad text itself, not the value
        // that replaced it.
        Assert.Equal(text, PlayerField(field, Prefs.GetString("PlayerInfo.unreadable")));
    }

    static string? PlayerField(string field, string stored) =>
        typeof(PlayerInfo).GetField(field)!.GetValue(new PrefsHelper(new SaveCipher(BootFixture.SaveKey)).Decode<PlayerInfo>("x", stored)) as string;

    /// <summary>
    /// With 10,000 digits only the figure is dropped and the 77 kills stay; with 2,000,000 the
    /// whole record is given up and the kills are 0. The 100,000 in the check below merely tells
    /// these two rows apart.
    /// </summary>
    [Theory]
    [InlineData(10_000, "StatisticsInfo.unreadable")]
    [InlineData(2_000_000, "StatisticsInfo.unreadable")]
    public void AStatisticsFigureTooLongToBeRealIsKeptAsideAndTheGameStarts(int digits, string kept)
    {
        using var run = new RunFixture();
        Store(LevelTwelve());
        var stats = new StatisticsInfo();
        stats.InitDefault();
        stats.normalKills = 77;
        stats.coinsFromKills = new string('9', digits);
        Prefs.SetString(nameof(StatisticsInfo), new PrefsHelper(new SaveCipher(BootFixture.SaveKey)).Encode(stats));

        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));

        Assert.Equal(12, DataStatic.player.GetLevel());
        Assert.Equal(BigInteger.Zero, DataStatic.statistics.CoinsFrom(CoinSource.Kills));
        Assert.Equal(digits < 100_000 ? 77 : 0, DataStatic.statistics.NormalKills);
        Assert.Contains(kept, SaveNotice.Ensure().KeptAsideShown);
    }

    [Fact]
    public void ARecordKeptAsideAfterTheBootIsToldToo()
    {
        using var run = new RunFixture();
        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));
        // Nothing is shown after a clean boot, so the notice below can only come from the later
        // load.
        Assert.Null(SaveNotice.Ensure().KeptAsideShown);

        Prefs.SetString(nameof(SettingInfo), "@@@ not a record @@@");
        Mgr.saveMgr!.Load<SettingInfo>();
        // The notice picks up the new record while the game runs, so it gets a step before it is
        // read.
        run.Step(1);

        Assert.Contains("SettingInfo.unreadable", SaveNotice.Ensure().KeptAsideShown);
    }

    [Fact]
    public void ARecordKeptAsideIsToldOnScreenUntilTheNoticeIsTapped()
    {
        using var run = new RunFixture();
        Prefs.SetString(nameof(SettingInfo), "@@@ not a record @@@");

        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));
        SaveNotice notice = SaveNotice.Ensure();
        string? shown = notice.KeptAsideShown;

        Assert.NotNull(shown);
        Assert.Contains("SettingInfo.unreadable", shown);
        // The card's position is measured from the middle of the screen and a click from its
        // corner, so half the screen size is added: on an 800 by 600 screen, (0, -200) becomes
        // (400, 100).
        System.Numerics.Vector2 at = notice.KeptAsideCard.WorldRect.Center + new System.Numerics.Vector2(Screen.Width, Screen.Height) / 2;
        run.Host.Click(at.X, at.Y);
        Assert.Null(notice.KeptAsideShown);
        Assert.Null(notice.ProblemShown);
    }
}
