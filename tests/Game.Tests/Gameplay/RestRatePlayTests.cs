using IdleRange.Game.Tests.Screens;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Gameplay;

/// <summary>
/// The game left alone for a minute and a half on the range (level 3, the Gatling firing by itself), once with
/// power saving off and once with it on, where the drawing rests after half a minute: the same kills,
/// coins, experience and game time, with far fewer frames drawn.
/// </summary>
public sealed class RestRatePlayTests
{
    readonly record struct Outcome(long Kills, BigInteger Coins, BigInteger Experience, double GameSeconds, long FramesDrawn, bool AtRest);

    static Outcome Play(bool powerSaving, bool background)
    {
        using var f = new ScreensFixture();
        f.Host.FrameRate = 120;
        f.Player.SetLevel(3);
        f.Player.AddUnlockGuns(GunTable.GatlingIndex);
        f.Player.SetSelectGun(GunTable.GatlingIndex);
        f.StartGameWithMainScreen();
        long drawn = 0;
        f.Host.Loop.Render = () => drawn++;
        f.Host.Loop.Drawing.PowerSaving = powerSaving;
        f.Host.Loop.Drawing.InBackground = background;
        long killsBefore = DataStatic.statistics.NormalKills + DataStatic.statistics.BossKills;
        double start = f.Host.Loop.Time.Time;

        f.Host.Step(90);

        return new Outcome(DataStatic.statistics.NormalKills + DataStatic.statistics.BossKills - killsBefore, f.Player.GetCoin(),
            DataStatic.player.GetLevelUpSec(), f.Host.Loop.Time.Time - start, drawn, f.Host.Loop.Drawing.AtRest);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillsCoinsAndGameTimeAreTheSameWhetherTheDrawingRestsOrNot(bool background)
    {
        Outcome full = Play(powerSaving: false, background);
        Outcome rest = Play(powerSaving: true, background);

        Assert.True(full.Kills > 10, $"only {full.Kills} kills: the range did not fire by itself");
        Assert.Equal(full.Kills, rest.Kills);
        Assert.Equal(full.Coins, rest.Coins);
        Assert.Equal(full.Experience, rest.Experience);
        Assert.Equal(full.GameSeconds, rest.GameSeconds, 9);
        Assert.False(full.AtRest);
        Assert.True(rest.AtRest);
        Assert.True(rest.FramesDrawn < full.FramesDrawn * 0.7, $"{rest.FramesDrawn} frames drawn at rest against {full.FramesDrawn}");
    }
}
