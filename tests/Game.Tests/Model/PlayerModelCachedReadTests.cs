/*
 * Checks that the model's getters return what the record holds now, even if a value was read
 * before. Values change in three ways here: through the model's setters, by writing into the
 * record directly, and by giving the model another record with Init. A remembered parse result
 * must not outlive the text it came from.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class PlayerModelCachedReadTests : FixtureTests<ModelFixture>
{
    [Fact]
    public void CoinsAndExperienceReadBackEveryWriteThroughTheModelOrStraightIntoTheRecord()
    {
        // The number has 31 digits, so a detour through long or double would overflow or lose the
        // final 1.
        BigInteger big = BigInteger.Pow(10, 30) + 1;
        Assert.Equal(BigInteger.Zero, f.Player.GetCoin());

        f.Player.SetCoin(big, false, Vector3.Zero);
        f.Player.SetLevelUpSec(big * 2);
        Assert.Equal((big, big * 2), (f.Player.GetCoin(), f.Player.GetLevelUpSec()));

        f.Player.info.coinStr = "123";
        f.Player.info.secToNextLevel = "456";
        Assert.Equal((new BigInteger(123), new BigInteger(456)), (f.Player.GetCoin(), f.Player.GetLevelUpSec()));
    }

    [Fact]
    public void ANewRecordForTheModelIsReadAfresh()
    {
        f.Player.SetCoin(77, false, Vector3.Zero);
        var other = new PlayerInfo();
        other.InitDefault();
        other.coinStr = "5";

        f.Player.Init(other);

        Assert.Equal(new BigInteger(5), f.Player.GetCoin());
    }

    [Fact]
    public void ABrokenCoinTextReadsAsZeroOnEveryReadAndNeverThrows()
    {
        f.Player.info.coinStr = "12x";

        Assert.Equal(0, f.Player.GetCoin());
        // The second read covers the path after a failed parse; the valid text that follows must
        // then be picked up.
        Assert.Equal(0, f.Player.GetCoin());
        f.Player.info.coinStr = "12";
        Assert.Equal(12, f.Player.GetCoin());
    }

    [Fact]
    public void ABuffEndTimeWrittenStraightIntoTheRecordIsSeen()
    {
        f.Player.SetTribleDamageEndTime(f.Now.AddMinutes(5));
        Assert.Equal(3f, f.Player.GetTribleDamageBuff());

        // The clock stands still between the two reads, so the changed text alone must end the
        // buff.
        f.Player.info.tribleDamageEndTime = TimeUtils.GetDateTimeStr(f.Now.AddMinutes(-1));

        Assert.Equal(1f, f.Player.GetTribleDamageBuff());
    }
}
