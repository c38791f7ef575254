/*
 * Checks BigExp.Times, which gives a times e to the power y as a whole number, cut toward zero.
 * The cases run from tiny products, through the point near y = 709.78 where e^y no longer fits a
 * double, to results with thousands of digits. Each range needs its own check: exact values, a
 * ratio of doubles, or logarithms.
 */
using System.Numerics;

namespace IdleRange.Framework.Tests;

public sealed class BigExpTests
{
    [Theory]
    [InlineData(1, 0, "1")]
    [InlineData(2, 10, "44052")]
    [InlineData(-2, 10, "-44052")]
    [InlineData(100, -1, "36")]
    [InlineData(0, 5000, "0")]
    [InlineData(3, double.NegativeInfinity, "0")]
    public void SmallResultsAreTheTruncatedProduct(double a, double y, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), BigExp.Times(a, y));
    }

    [Theory]
    [InlineData(1, 700)]
    [InlineData(150, 700)]
    [InlineData(1e-200, 1150)]
    [InlineData(7, 690.5)]
    public void ResultsPastTheDirectRangeMatchTheDoubleProduct(double a, double y)
    {
        // Adding logarithms first keeps this finite: e^1150 overflows alone, but with 1e-200 the
        // exponent is only about 689.5.
        double expected = Math.Exp(y + Math.Log(a));

        double actual = (double)BigExp.Times(a, y);

        Assert.Equal(1.0, actual / expected, 1e-12);
    }

    [Theory]
    [InlineData(100, 25000)]
    [InlineData(150, 25000)]
    [InlineData(0.5, 1e6)]
    public void HugeResultsHaveTheRightSize(double a, double y)
    {
        BigInteger value = BigExp.Times(a, y);

        // These values are far beyond a double, so their logarithms are compared instead.
        Assert.Equal(Math.Log(a) + y, BigInteger.Log(value), 1e-6);
    }

    [Fact]
    public void GrowthIsSmoothAcrossTheSwitchToScaledPowers()
    {
        BigInteger previous = BigExp.Times(1, 680);
        for (double y = 680.05; y < 720; y += 0.05)
        {
            BigInteger next = BigExp.Times(1, y);
            Assert.True(next > previous, $"e^{y} did not grow");
            // BigInteger division drops the fraction, so scaling by 1e9 first keeps nine decimals
            // of the ratio, about 1.051271096.
            Assert.Equal(Math.Exp(0.05), (double)(next * 1_000_000_000 / previous) / 1e9, 1e-8);
            previous = next;
        }
    }

    [Theory]
    [InlineData(double.NaN, 1)]
    [InlineData(1, double.NaN)]
    [InlineData(double.PositiveInfinity, 1)]
    [InlineData(1, double.PositiveInfinity)]
    public void NonFiniteInputsAreRejected(double a, double y)
    {
        Assert.Throws<ArgumentException>(() => BigExp.Times(a, y));
    }
}
