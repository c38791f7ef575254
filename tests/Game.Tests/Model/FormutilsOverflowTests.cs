/*
 * Checks the level curves of Formutils on both sides of the level where a plain float calculation
 * becomes infinite. Curves supplies each formula with its constants and overflow level, and
 * GrowingCurves narrows those rows for the growth test. Below the overflow, results must equal the
 * float calculation exactly; from it on they are compared by logarithm. The last test checks
 * rewards and prices at the same critical levels.
 */
namespace IdleRange.Game.Tests.Model;

// The single-precision curves up to the level where their float overflows, and past it.
public sealed class FormutilsOverflowTests
{
    /// <summary>
    /// The last column is the first level x at which a * e^(x * b) leaves the float range. For
    /// profit, 100 * e^84.1 at level 841 still fits under about 3.4e38, while 100 * e^84.2 at level
    /// 842 does not, so changing a constant moves this level too.
    /// </summary>
    public static TheoryData<string, Func<int, BigInteger>, float, float, double, int> Curves => new()
    {
        { "profit", Formutils.GetPorfit, 100f, 0.1f, 1, 842 },
        { "next level", Formutils.GetNextLevelupSec, 100f, 0.1f, 1, 842 },
        { "profit price", Formutils.GetProfitLvlUpCost, 100f, 0.15f, 2, 561 },
        { "damage price", Formutils.GetDamageLvlUpCost, 150f, 0.25f, 2, 335 },
        { "exp price", Formutils.GetExpLvlUpCost, 100f, 0.2f, 2, 421 },
    };

    public static TheoryData<string, Func<int, BigInteger>, int> GrowingCurves()
    {
        var data = new TheoryData<string, Func<int, BigInteger>, int>();
        foreach (object[] curve in Curves)
        {
            data.Add((string)curve[0], (Func<int, BigInteger>)curve[1], (int)curve[5]);
        }
        return data;
    }

    /// <summary>
    /// The product, the exponential and the scaling are each rounded to float; merging the steps in
    /// double would change low digits that the exact comparison sees.
    /// </summary>
    static float SinglePrecision(int x, float a, float b)
    {
        float power = x * b;
        float exp = (float)Math.Exp(power);
        return exp * a;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void BelowTheOverflowLevelEveryValueIsTheSinglePrecisionOne(string what, Func<int, BigInteger> formula, float a, float b, double factor, int overflow)
    {
        Assert.True(float.IsFinite(SinglePrecision(overflow - 1, a, b)), what);
        Assert.True(float.IsInfinity(SinglePrecision(overflow, a, b)), what);
        for (int level = 0; level < overflow; level++)
        {
            // The value is cut to a whole number before the factor applies: the damage price at
            // level 1 is 150 * e^0.25 = 192.6, cut to 192 and doubled to 384, where doubling first
            // would give 385.
            var expected = new BigInteger(SinglePrecision(level, a, b)) * (int)factor;
            Assert.True(expected == formula(level), $"{what} at level {level}");
        }
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void FromTheOverflowLevelOnTheSameCurveGoesOnInArbitraryPrecision(string what, Func<int, BigInteger> formula, float a, float b, double factor, int overflow)
    {
        foreach (int level in new[] { overflow, overflow + 1, 5000, 100000 })
        {
            // Widening the float b keeps its rounding error: 0.1f is about 0.1000000015, which at
            // level 100000 shifts the logarithm by 0.00015, far beyond the tolerance.
            double expectedLog = Math.Log(factor * a) + level * (double)b;
            Assert.True(Math.Abs(BigInteger.Log(formula(level)) - expectedLog) < 1e-9, $"{what} at level {level}");
        }
    }

    [Theory]
    [MemberData(nameof(GrowingCurves))]
    public void ValuesGrowStrictlyFromLevelToLevelAcrossTheOverflow(string what, Func<int, BigInteger> formula, int overflow)
    {
        BigInteger previous = formula(0);
        for (int level = 1; level <= overflow + 5000; level++)
        {
            BigInteger next = formula(level);
            Assert.True(next > previous, $"{what} did not grow at level {level}");
            previous = next;
        }
        Assert.True(formula(100000) > formula(99999), what);
    }

    [Theory]
    [InlineData(335)]
    [InlineData(421)]
    [InlineData(561)]
    [InlineData(842)]
    [InlineData(5000)]
    [InlineData(100000)]
    public void HighLevelsPriceAndPayWithoutThrowing(int level)
    {
        BigInteger profit = Formutils.GetPorfit(level);

        Assert.Equal(10 * profit, Formutils.GetLevelupCoin(level));
        Assert.Equal(100 * profit, Formutils.GetOfflineReward(level, 360));
        Assert.True(Formutils.GetProfitLvlUpCost(level) > Formutils.GetProfitLvlUpCost(level - 1));
        Assert.True(Formutils.GetDamageLvlUpCost(level) > Formutils.GetDamageLvlUpCost(level - 1));
        Assert.True(Formutils.GetExpLvlUpCost(level) > Formutils.GetExpLvlUpCost(level - 1));
        Assert.True(Formutils.GetNextLevelupSec(level) > Formutils.GetNextLevelupSec(level - 1));
    }
}
