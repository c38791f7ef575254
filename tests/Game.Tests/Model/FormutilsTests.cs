/*
 * Pins the economy formulas to exact figures at level one and checks how damage buffs and time
 * away enter them. The formulas are static and take the level as an argument, so no fixture or
 * saved record is involved. Offline rewards are tested in relation to each other as well as by
 * value, which shows the bounds on the minutes without reading them directly.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class FormutilsTests
{
    /// <summary>
    /// The offline rows pin the formula's own rounding: 60 of 360 minutes is a sixth of 11000,
    /// which would cut to 1833, yet 1832 is expected.
    /// </summary>
    public static TheoryData<string, Func<BigInteger>, int> LevelOneValues => new()
    {
        { "profit", () => Formutils.GetPorfit(1), 110 },
        { "profit price", () => Formutils.GetProfitLvlUpCost(1), 232 },
        { "damage price", () => Formutils.GetDamageLvlUpCost(1), 384 },
        { "exp price", () => Formutils.GetExpLvlUpCost(1), 244 },
        { "next level", () => Formutils.GetNextLevelupSec(1), 110 },
        { "level-up reward", () => Formutils.GetLevelupCoin(1), 1100 },
        { "offline reward for 5 minutes", () => Formutils.GetOfflineReward(1, 5), 151 },
        { "offline reward for 60 minutes", () => Formutils.GetOfflineReward(1, 60), 1832 },
        { "offline reward for 360 minutes", () => Formutils.GetOfflineReward(1, 360), 11000 },
    };

    [Theory]
    [MemberData(nameof(LevelOneValues))]
    public void AtLevelOneTheEconomyPaysWhatItWasBalancedFor(string what, Func<BigInteger> formula, int expected)
    {
        Assert.True(formula() == expected, $"{what}: {formula()} instead of {expected}");
    }

    [Fact]
    public void AtLevelOneTheMultipliersAreAsBalanced()
    {
        Assert.Equal(2f, Formutils.GetDamage(1, 1));
        Assert.Equal(1.08f, Formutils.GetExpMultiplier(1));
        Assert.Equal(3f, Formutils.GetHpLevel(1));
        Assert.Equal(1.02f, Formutils.GetExpLevel(1));
    }

    /// <summary>
    /// The buff multiplies the whole base hit, which is the level plus one in these rows: level 10
    /// gives 11, and a buff of 3 makes it 33.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 2f)]
    [InlineData(1, 3f, 6f)]
    [InlineData(10, 3f, 33f)]
    public void TripleDamageTriplesTheHit(int damageLvl, float buff, float expected)
    {
        Assert.Equal(expected, Formutils.GetDamage(damageLvl, buff));
    }

    /// <summary>
    /// NaN has to land on the lower bound, which a plain Math.Clamp would not do because it passes
    /// NaN through.
    /// </summary>
    [Theory]
    [InlineData(-10f, 5f)]
    [InlineData(0f, 5f)]
    [InlineData(3f, 5f)]
    [InlineData(4.99f, 5f)]
    [InlineData(float.NaN, 5f)]
    [InlineData(1000f, 360f)]
    [InlineData(float.PositiveInfinity, 360f)]
    public void OfflineMinutesCountAtLeastFiveAndAtMostTheCap(float minutes, float counted)
    {
        Assert.Equal(Formutils.GetOfflineReward(7, counted), Formutils.GetOfflineReward(7, minutes));
    }

    [Fact]
    public void SixHoursAwayPayAHundredTimesTheProfit()
    {
        Assert.Equal(100 * Formutils.GetPorfit(12), Formutils.GetOfflineReward(12, AppStatic.OE_minutes_cap));
    }
}
