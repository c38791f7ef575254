/*
 * Checks the two helpers that mix BigInteger with float. Both keep four decimals and cut the rest
 * toward zero, and both refuse values beyond about 3.4e34, which is float.MaxValue divided by ten
 * thousand.
 */
using System.Numerics;

namespace IdleRange.Framework.Tests;

public sealed class NumberUtilsTests
{
    [Theory]
    [InlineData("100", 0.15f, "15")]
    [InlineData("7", 0.5f, "3")]
    [InlineData("-7", 0.5f, "-3")]
    [InlineData("10", 0.3f, "3")]
    [InlineData("11000", 0.013888889f, "151")]
    [InlineData("123456789", 2f, "246913578")]
    [InlineData("1", 0.00009f, "0")]
    [InlineData("5", 0f, "0")]
    [InlineData("1000000000000000000000000000000000000000000000000000", 0.3f, "300000000000000000000000000000000000000000000000000")]
    public void MutifloatCutsTheFactorToFourDecimalsAndTruncates(string n, float x, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), NumberUtils.Mutifloat(BigInteger.Parse(n), x));
    }

    [Fact]
    public void MutifloatByTwoDoublesExactly()
    {
        // About 423 digits, too many for a double, so an exact result shows that the number itself
        // is not converted.
        BigInteger n = BigInteger.Pow(7, 500) + 1;

        Assert.Equal(2 * n, NumberUtils.Mutifloat(n, 2));
    }

    [Fact]
    public void MutifloatTakesTheLargestFactorAFloatCanScale()
    {
        // Times ten thousand this is 3.4e38, just under float.MaxValue of about 3.4028e38; 3.5e34
        // in the next test goes over.
        BigInteger product = NumberUtils.Mutifloat(3, 3.4e34f);

        Assert.Equal(1.02e35, (double)product, 1.02e35 * 1e-6);
    }

    [Theory]
    [InlineData(3.5e34f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void MutifloatRejectsFactorsTooLargeForAFloat(float x)
    {
        var e = Assert.Throws<OverflowException>(() => NumberUtils.Mutifloat(10, x));

        Assert.Equal("float too large!", e.Message);
    }

    [Fact]
    public void MutifloatRejectsNaN()
    {
        // NaN raises a different exception from the too-large factors, and Assert.Throws accepts
        // only that exact type.
        Assert.Throws<ArgumentException>(() => NumberUtils.Mutifloat(10, float.NaN));
    }

    [Theory]
    [InlineData("1", "3", 0.3333f)]
    [InlineData("2", "1", 2f)]
    [InlineData("-1", "3", -0.3333f)]
    [InlineData("1", "20000", 0f)]
    public void DivideToFloatKeepsFourDecimals(string d1, string d2, float expected)
    {
        Assert.Equal(expected, NumberUtils.DivideToFloat(BigInteger.Parse(d1), BigInteger.Parse(d2)));
    }

    [Fact]
    public void DivideToFloatReachesTheFloatRange()
    {
        float q = NumberUtils.DivideToFloat(BigInteger.Parse("34000000000000000000000000000000000"), 1);

        Assert.Equal(3.4e34, q, 3.4e34 * 1e-6);
    }

    [Theory]
    [InlineData("1000000000000000000000000000000000000", "1")]
    [InlineData("-1000000000000000000000000000000000000", "1")]
    public void DivideToFloatRejectsQuotientsTooLargeForAFloat(string d1, string d2)
    {
        var e = Assert.Throws<OverflowException>(() => NumberUtils.DivideToFloat(BigInteger.Parse(d1), BigInteger.Parse(d2)));

        Assert.Equal("result float too large!", e.Message);
    }

    [Fact]
    public void DivideToFloatByZeroThrows()
    {
        Assert.Throws<DivideByZeroException>(() => NumberUtils.DivideToFloat(1, 0));
    }
}
