/*
 * Checks that formulas, enemies, the gun table and showroom prices follow whichever GameTuning is
 * current. GameTuning.Current is shared by the whole process, so the class belongs to the
 * process-wide collection and puts the earlier set back after every test.
 */
using IdleRange.Game.Content.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Model;

[Collection(ProcessWideCollection.Name)]
public sealed class GameTuningTests : IDisposable
{
    /// <summary>
    /// Captured when the test object is built, before a test body can replace the current set.
    /// </summary>
    readonly GameTuning shipped = GameTuning.Current;

    public void Dispose() => GameTuning.Current = shipped;

    [Fact]
    public void TheDefaultSetIsTheShippedBalance()
    {
        Assert.Equal(232, (int)Formutils.GetProfitLvlUpCost(1));
        Assert.Equal(384, (int)Formutils.GetDamageLvlUpCost(1));
        Assert.Equal(11000, (int)Formutils.GetOfflineReward(1, 360));
        Assert.Equal(40f, GunTable.All[0].Damage);
    }

    [Fact]
    public void EveryReaderFollowsASetPutInPlace()
    {
        GameTuning.Current = new GameTuning
        {
            ProfitPriceA = 200,
            OfflineReward = 50,
            KillReward = 0.6f,
            HealShare = 0.1f,
            DailyVideoLimit = 5,
            Guns = new[] { new GunTuning { Index = 0, Damage = 55 }, new GunTuning { Index = 1, Price = 7, LevelLimit = 9 } },
        };

        // The new factor goes through the same rounding: 200 * e^0.15 = 232.4, cut to 232 and
        // doubled to 464.
        Assert.Equal(464, (int)Formutils.GetProfitLvlUpCost(1));
        Assert.Equal(5500, (int)Formutils.GetOfflineReward(1, 360));
        Assert.Equal(0.6f, Enemy.RewardFactor);
        Assert.Equal(0.1f, Enemy.HealShare);
        Assert.Equal(55f, GunTable.All[0].Damage);
        Assert.Equal((7, 9), (ShowroomPrices.Price(1), ShowroomPrices.LevelLimit(1)));

        // Reading the table again after the switch back shows that rows built for the replaced set
        // are not kept.
        GameTuning.Current = shipped;
        Assert.Equal(40f, GunTable.All[0].Damage);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void PricesPastTheColumnsRangeStopAtItsLargestValueInsteadOfBreakingTheRow(float killReward)
    {
        GameTuning.Current = new GameTuning { KillReward = killReward };

        int[] prices = GunTable.All.Select(g => g.Price).ToArray();

        Assert.Equal(int.MaxValue, prices[^1]);
        // The free first gun is skipped. Neighbours may be equal because several can stop at
        // int.MaxValue, while a price that wrapped round to a negative number would fail the first
        // condition.
        Assert.All(prices.Skip(1).Zip(prices.Skip(2)), p => Assert.True(p.First > 0 && p.Second >= p.First));
    }
}
