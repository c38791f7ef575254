using System.Numerics;
using TORVENFramework;

namespace IdleRange.Framework.Tests;

public sealed class StringUtilsTests
{
    [Theory]
    [InlineData("0", "0")]
    [InlineData("-5", "-5")]
    [InlineData("-123456789", "-123456789")]
    [InlineData("999", "999")]
    [InlineData("1000", "1.00K")]
    [InlineData("1001", "1.00K")]
    [InlineData("1010", "1.01K")]
    [InlineData("1234", "1.23K")]
    [InlineData("1999", "1.99K")]
    [InlineData("999999", "999.99K")]
    [InlineData("1005000", "1.00M")]
    [InlineData("12345678", "12.34M")]
    [InlineData("999999999", "999.99M")]
    [InlineData("123456789012345678901234567890123456789012345678901234567890123456789", "123.45c")]
    public void BigNumbersShowTheLeadingGroupWithTwoCutDecimals(string number, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(BigInteger.Parse(number)));
    }

    static readonly string[] Named = ["K", "M", "B", "T", "q", "Qi", "s", "Sp", "Ct", "n", "d", "U", "Dd", "Td", "Qad", "Qid", "Sd", "St", "Ctd", "Nd", "v", "c"];

    public static TheoryData<int, string, string> NamedSuffixes()
    {
        var data = new TheoryData<int, string, string>();
        for (int i = 0; i < Named.Length; i++)
        {
            data.Add(3 * (i + 1), "1.00" + Named[i], i == 0 ? "999" : "999.99" + Named[i - 1]);
        }
        data.Add(69, "1.00aa", "999.99c");
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedSuffixes))]
    public void EachSuffixStartsAtItsPowerOfTen(int power, string atPower, string justBelow)
    {
        BigInteger start = BigInteger.Pow(10, power);

        Assert.Equal(atPower, StringUtils.GetNumStr(start));
        Assert.Equal(justBelow, StringUtils.GetNumStr(start - 1));
    }

    [Fact]
    public void NoTwoSuffixesDifferOnlyByCaseAndNoneHoldsALetterThatReadsAsADigit()
    {
        List<string> all = [];
        for (int group = 0; StringUtils.SuffixOf(group) is string suffix; group++)
        {
            all.Add(suffix);
        }
        List<string> twoLetters = all.Skip(Named.Length).ToList();

        Assert.Equal(Named, all.Take(Named.Length));
        Assert.Equal(all.Count, all.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.DoesNotContain(all, s => s.IndexOfAny(['O', 'o', 'l', 'I']) >= 0);
        Assert.Equal(twoLetters.Order(StringComparer.Ordinal), twoLetters);
        Assert.Equal(24 * 24 - 8, twoLetters.Count);
    }

    [Theory]
    [InlineData(69, "1", "1.00aa")]
    [InlineData(66, "999999", "999.99aa")]
    [InlineData(72, "1", "1.00ab")]
    [InlineData(69 + 3 * 11, "1", "1.00am")]
    [InlineData(69 + 3 * 23, "1", "1.00az")]
    [InlineData(69 + 3 * 24, "1", "1.00ba")]
    [InlineData(400, "1", "10.00es")]
    [InlineData(1770, "1", "1.00zz")]
    [InlineData(1767, "999999", "999.99zz")]
    [InlineData(1773, "1", "1.00e1773")]
    [InlineData(2097, "98765", "9.87e2101")]
    [InlineData(10860, "1", "1.00e10860")]
    [InlineData(10860, "99999", "9.99e10864")]
    public void NumbersPastTheNamedSuffixesStayShort(int power, string leading, string expected)
    {
        BigInteger number = BigInteger.Parse(leading) * BigInteger.Pow(10, power);

        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }

    [Theory]
    [InlineData("999", NumberNotation.Scientific, "999")]
    [InlineData("1000", NumberNotation.Scientific, "1.00e3")]
    [InlineData("12345678", NumberNotation.Scientific, "1.23e7")]
    [InlineData("12345678", NumberNotation.Engineering, "12.34e6")]
    [InlineData("999999", NumberNotation.Engineering, "999.99e3")]
    [InlineData("1000000", NumberNotation.Engineering, "1.00e6")]
    [InlineData("-123456", NumberNotation.Engineering, "-123456")]
    [InlineData("123456789012345678901234567890123456789012345678901234567890123456789012", NumberNotation.Scientific, "1.23e71")]
    [InlineData("123456789012345678901234567890123456789012345678901234567890123456789012", NumberNotation.Engineering, "123.45e69")]
    [InlineData("123456789012345678901234567890123456789012345678901234567890123456789012", NumberNotation.Suffixes, "123.45aa")]
    public void EachNotationShortensTheSameLeadingDigits(string number, NumberNotation notation, string expected)
    {
        NumberNotation previous = StringUtils.Notation;
        try
        {
            StringUtils.Notation = notation;

            Assert.Equal(expected, StringUtils.GetNumStr(BigInteger.Parse(number)));
        }
        finally
        {
            StringUtils.Notation = previous;
        }
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(999.4f, "999")]
    [InlineData(999.999f, "1.00K")]
    [InlineData(-1500.7f, "-1501")]
    [InlineData(1e20f, "100.00Qi")]
    [InlineData(float.NaN, "NaN")]
    public void FloatsAreRoundedHalfToEvenBeforeShortening(float number, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(long.MaxValue, "9.22Qi")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void LongsAreShortenedLikeBigNumbers(long number, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }
}
