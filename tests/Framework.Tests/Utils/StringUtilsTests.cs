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

    public static TheoryData<int, string, string> NamedSuffixes()
    {
        var data = new TheoryData<int, string, string>();
        string[] suffixes = ["K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d", "U", "D", "Td", "qd", "Qd", "Sd", "St", "O", "N", "v", "c"];
        for (int i = 0; i < suffixes.Length; i++)
        {
            data.Add(3 * (i + 1), "1.00" + suffixes[i], i == 0 ? "999" : "999.99" + suffixes[i - 1]);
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

    [Theory]
    [InlineData(69, "1", "1.00aa")]
    [InlineData(66, "999999", "999.99aa")]
    [InlineData(72, "1", "1.00ab")]
    [InlineData(69 + 3 * 25, "1", "1.00az")]
    [InlineData(69 + 3 * 26, "1", "1.00ba")]
    [InlineData(400, "1", "10.00eg")]
    [InlineData(2094, "1", "1.00zz")]
    [InlineData(2091, "999999", "999.99zz")]
    [InlineData(2097, "1", "1.00e2097")]
    [InlineData(2097, "98765", "9.87e2101")]
    [InlineData(10860, "1", "1.00e10860")]
    [InlineData(10860, "99999", "9.99e10864")]
    public void NumbersPastTheNamedSuffixesStayShort(int power, string leading, string expected)
    {
        BigInteger number = BigInteger.Parse(leading) * BigInteger.Pow(10, power);

        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(999.4f, "999")]
    [InlineData(999.999f, "1.00K")]
    [InlineData(-1500.7f, "-1501")]
    [InlineData(1e20f, "100.00Q")]
    [InlineData(float.NaN, "NaN")]
    public void FloatsAreRoundedHalfToEvenBeforeShortening(float number, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(long.MaxValue, "9.22Q")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void LongsAreShortenedLikeBigNumbers(long number, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(number));
    }
}
