/*
 * Checks how StringUtils shortens numbers for display in the suffix, scientific and engineering
 * notations. Numbers below 1000 and negative ones stay in full; others show their leading digits
 * with two decimals, cut and not rounded. Suffixes go up by one for each three powers of ten:
 * first a named table, then two-letter pairs, and beyond those an exponent. The notation is a
 * shared static setting, which the helper In assigns before it makes a text.
 */
using System.Numerics;

namespace IdleRange.Framework.Tests;

public sealed class StringUtilsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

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
        // Calls GetNumStr without choosing a notation, so it expects Suffixes to be in force.
        Assert.Equal(expected, StringUtils.GetNumStr(BigInteger.Parse(number)));
    }

    /// <summary>
    /// The entry at index i stands for 10^(3 * (i + 1)): K at index 0 is 10^3 and c at index 21 is
    /// 10^66. The order is therefore part of the expected result.
    /// </summary>
    static readonly string[] DefaultTable = ["K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d", "U", "D", "Td", "qd", "Qd", "Sd", "St", "O", "N", "v", "c"];

    /// <summary>
    /// Has the same length and order as DefaultTable, so both notations move on to two-letter
    /// suffixes at the same power, 10^69.
    /// </summary>
    static readonly string[] ReadableTable = ["K", "M", "B", "T", "q", "Qi", "s", "Sp", "Ct", "n", "d", "U", "Dd", "Td", "Qad", "Qid", "Sd", "St", "Ctd", "Nd", "v", "c"];

    /// <summary>
    /// Gives two expected texts for each suffix, at its power of ten and one below it. For M these
    /// are 10^6 as "1.00M" and 999999 as "999.99K"; below K there is no suffix, so 999 stays plain.
    /// </summary>
    public static TheoryData<NumberNotation, int, string, string> NamedSuffixes()
    {
        var data = new TheoryData<NumberNotation, int, string, string>();
        foreach (var (notation, named) in new[] { (NumberNotation.Suffixes, DefaultTable), (NumberNotation.ReadableSuffixes, ReadableTable) })
        {
            for (int i = 0; i < named.Length; i++)
            {
                data.Add(notation, 3 * (i + 1), "1.00" + named[i], i == 0 ? "999" : "999.99" + named[i - 1]);
            }
            // The 22 named suffixes end at 10^66, so 10^69 is the first power with a two-letter
            // one.
            data.Add(notation, 69, "1.00aa", "999.99c");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedSuffixes))]
    public void EachSuffixStartsAtItsPowerOfTen(NumberNotation notation, int power, string atPower, string justBelow)
    {
        BigInteger start = BigInteger.Pow(10, power);

        Assert.Equal(atPower, Text(start, notation));
        Assert.Equal(justBelow, Text(start - 1, notation));
    }

    [Fact]
    public void TheDefaultSuffixesAreTheTableAndTheReadableOnesTheirOwnList()
    {
        // Pins Suffixes as the enum's zero value, so a setting that was never assigned means the
        // default notation.
        Assert.Equal(NumberNotation.Suffixes, default(NumberNotation));
        Assert.Equal(DefaultTable, StringUtils.ShortScaleSymbol);
        Assert.Equal(ReadableTable, StringUtils.ReadableScaleSymbol);
    }

    [Theory]
    [InlineData(NumberNotation.Suffixes, "1.00O", "14.20O")]
    [InlineData(NumberNotation.ReadableSuffixes, "1.00Ctd", "14.20Ctd")]
    public void TenToTheFiftySeventhReadsAsZeroOnlyInTheDefaultSuffixes(NumberNotation notation, string one, string fourteen)
    {
        // 57 is 3 * 19, so the entry at index 18 applies: O in the default table, which looks like
        // one more zero in "1.00O", and Ctd in the readable one.
        Assert.Equal(one, Text(BigInteger.Pow(10, 57), notation));
        Assert.Equal(fourteen, Text(142 * BigInteger.Pow(10, 56), notation));
    }

    [Fact]
    public void TheReadableSuffixesAndTheTwoLetterOnesNeverDifferOnlyByCaseNorHoldALetterThatReadsAsADigit()
    {
        List<string> all = [];
        // Walks the groups from 0 until SuffixOf returns null, which marks the end of the
        // suffixes.
        for (int group = 0; StringUtils.SuffixOf(group, NumberNotation.ReadableSuffixes) is string suffix; group++)
        {
            all.Add(suffix);
        }
        List<string> twoLetters = all.Skip(ReadableTable.Length).ToList();

        Assert.Equal(ReadableTable, all.Take(ReadableTable.Length));
        // Compared without regard to case, so two suffixes that differ only in capitals would
        // count as one and fail here.
        Assert.Equal(all.Count, all.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.DoesNotContain(all, s => s.IndexOfAny(['O', 'o', 'l', 'I']) >= 0);
        Assert.Equal(twoLetters.Order(StringComparer.Ordinal), twoLetters);
        Assert.Equal(StringUtils.TwoLetterSuffixes, twoLetters);
    }

    [Fact]
    public void TheTwoLetterSuffixesAreSharedAndClashWithNeitherTable()
    {
        IReadOnlyList<string> twoLetters = StringUtils.TwoLetterSuffixes;
        var tables = DefaultTable.Concat(ReadableTable).ToHashSet(StringComparer.OrdinalIgnoreCase);

        Assert.DoesNotContain(twoLetters, s => s.Contains('l') || s.Contains('o'));
        Assert.DoesNotContain(twoLetters, tables.Contains);
        Assert.DoesNotContain("qd", twoLetters);
        Assert.DoesNotContain("ct", twoLetters);
        // Leaving out l and o gives 24 letters and 576 pairs. Nine are dropped because a table
        // already has them in some case: td, qd, sd, st, qi, sp, ct, dd and nd. That leaves 567.
        Assert.Equal(24 * 24 - 9, twoLetters.Count);
        for (int i = 0; i < twoLetters.Count; i++)
        {
            // Pairs follow directly after the named suffixes, at the same group number in both
            // notations.
            Assert.Equal(twoLetters[i], StringUtils.SuffixOf(DefaultTable.Length + i, NumberNotation.Suffixes));
            Assert.Equal(twoLetters[i], StringUtils.SuffixOf(DefaultTable.Length + i, NumberNotation.ReadableSuffixes));
        }
    }

    [Theory]
    [InlineData(69, "1", "1.00aa")]
    [InlineData(66, "999999", "999.99aa")]
    [InlineData(72, "1", "1.00ab")]
    [InlineData(69 + 3 * 11, "1", "1.00am")]
    [InlineData(69 + 3 * 23, "1", "1.00az")]
    [InlineData(69 + 3 * 24, "1", "1.00ba")]
    [InlineData(400, "1", "10.00es")]
    [InlineData(1074, "1", "1.00qc")]
    [InlineData(1077, "1", "1.00qe")]
    [InlineData(1767, "1", "1.00zz")]
    [InlineData(1764, "999999", "999.99zz")]
    [InlineData(1770, "1", "1.00e1770")]
    [InlineData(1773, "1", "1.00e1773")]
    [InlineData(2097, "98765", "9.87e2101")]
    [InlineData(10860, "1", "1.00e10860")]
    [InlineData(10860, "99999", "9.99e10864")]
    public void NumbersPastTheNamedSuffixesStayShortInBothSuffixNotations(int power, string leading, string expected)
    {
        BigInteger number = BigInteger.Parse(leading) * BigInteger.Pow(10, power);

        Assert.Equal(expected, Text(number, NumberNotation.Suffixes));
        Assert.Equal(expected, Text(number, NumberNotation.ReadableSuffixes));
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
    [InlineData("12345678901234567890", NumberNotation.Suffixes, "12.34Q")]
    [InlineData("12345678901234567890", NumberNotation.ReadableSuffixes, "12.34Qi")]
    [InlineData("12345678901234567890", NumberNotation.Scientific, "1.23e19")]
    [InlineData("12345678901234567890", NumberNotation.Engineering, "12.34e18")]
    [InlineData("999", NumberNotation.ReadableSuffixes, "999")]
    [InlineData("-123456", NumberNotation.ReadableSuffixes, "-123456")]
    public void EachNotationShortensTheSameLeadingDigits(string number, NumberNotation notation, string expected)
    {
        Assert.Equal(expected, Text(BigInteger.Parse(number), notation));
    }

    [Theory]
    [InlineData(0f, NumberNotation.Suffixes, "0")]
    [InlineData(2.5f, NumberNotation.Suffixes, "2")]
    [InlineData(3.5f, NumberNotation.Suffixes, "4")]
    [InlineData(999.4f, NumberNotation.Suffixes, "999")]
    [InlineData(999.999f, NumberNotation.Suffixes, "1.00K")]
    [InlineData(-1500.7f, NumberNotation.Suffixes, "-1501")]
    [InlineData(1e20f, NumberNotation.Suffixes, "100.00Q")]
    [InlineData(1e20f, NumberNotation.ReadableSuffixes, "100.00Qi")]
    [InlineData(1e28f, NumberNotation.Suffixes, "9.99o")]
    [InlineData(1e28f, NumberNotation.ReadableSuffixes, "9.99Ct")]
    [InlineData(float.NaN, NumberNotation.Suffixes, "NaN")]
    public void FloatsAreRoundedHalfToEvenBeforeShortening(float number, NumberNotation notation, string expected)
    {
        Assert.Equal(expected, In(notation, () => StringUtils.GetNumStr(number)));
    }

    [Theory]
    [InlineData(999L, NumberNotation.Suffixes, "999")]
    [InlineData(long.MaxValue, NumberNotation.Suffixes, "9.22Q")]
    [InlineData(long.MaxValue, NumberNotation.ReadableSuffixes, "9.22Qi")]
    [InlineData(long.MinValue, NumberNotation.Suffixes, "-9223372036854775808")]
    public void LongsAreShortenedLikeBigNumbers(long number, NumberNotation notation, string expected)
    {
        Assert.Equal(expected, In(notation, () => StringUtils.GetNumStr(number)));
    }

    static string Text(BigInteger number, NumberNotation notation) => In(notation, () => StringUtils.GetNumStr(number));

    // The text made with the player's notation set to the given one.
    static string In(NumberNotation notation, Func<string> text)
    {
        StringUtils.Notation = notation;
        return text();
    }
}
