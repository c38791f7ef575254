using IdleRange.Engine;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Tests.Boot;
using TORVENFramework;

namespace IdleRange.Game.Tests.Run;

public sealed class DamagedSaveRunTests
{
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

    [Theory]
    [InlineData("coinStr", "12abc")]
    [InlineData("secToNextLevel", "an hour")]
    [InlineData("doubleRevenueEndTime", "soon")]
    [InlineData("tribleDamageEndTime", "")]
    public void AFieldThatDoesNotParseStillReachesThePlayableGameWithTheRestKept(string field, string text)
    {
        using var run = new RunFixture();
        PlayerInfo info = LevelTwelve();
        typeof(PlayerInfo).GetField(field)!.SetValue(info, text);
        Store(info);

        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));

        Assert.Equal(12, DataStatic.player.GetLevel());
        Assert.Equal(field == "coinStr" ? 0 : 123_000_000, DataStatic.player.GetCoin());
        Assert.Empty(run.Errors);
    }
}
