/*
 * Compares LeadingDigits.Of with the plain decimal text of the same number. Numbers builds values
 * on both sides of powers of ten, where an estimate of the digit count is most easily off by one,
 * and AssertLikeTheText derives the expected exponent and five leading digits from the text.
 */
using System.Globalization;
using System.Numerics;

namespace IdleRange.Framework.Tests;

public sealed class LeadingDigitsTests
{
    public static TheoryData<string> Numbers()
    {
        // A set, because products repeat: 10 * 10^38 is also 1 * 10^39.
        var numbers = new SortedSet<BigInteger>();
        BigInteger[] around = [1, 9, 10, 99999, 100000, 123456789];
        foreach (int power in new[] { 3, 20, 38, 39, 60, 300, 4000 })
        {
            BigInteger p = BigInteger.Pow(10, power);
            foreach (BigInteger k in around)
            {
                numbers.Add(k * p);
                // One less turns the leading digits into nines and may shorten the number: 1000
                // becomes 999.
                numbers.Add(k * p - 1);
            }
        }
        // The last value that fits 128 bits, and then the first that does not.
        numbers.Add((BigInteger)UInt128.MaxValue);
        numbers.Add((BigInteger)UInt128.MaxValue + 1);
        var data = new TheoryData<string>();
        foreach (BigInteger n in numbers)
        {
            data.Add(n.ToString(CultureInfo.InvariantCulture));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheLeadingDigitsAreThoseOfTheFullText(string number)
    {
        AssertLikeTheText(BigInteger.Parse(number, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ZeroAndNegativeNumbersHaveNoLeadingDigits()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LeadingDigits.Of(BigInteger.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => LeadingDigits.Of(BigInteger.MinusOne));
    }

    static void AssertLikeTheText(BigInteger n)
    {
        string text = n.ToString(CultureInfo.InvariantCulture);
        LeadingDigits digits = LeadingDigits.Of(n);

        Assert.Equal(text.Length - 1, digits.Exponent);
        // Lead has five digits, cut and not rounded, with zeros filling up short numbers: 999
        // gives 99900 with exponent 2.
        Assert.Equal(text.PadRight(5, '0')[..5], digits.Lead.ToString(CultureInfo.InvariantCulture));
    }
}
