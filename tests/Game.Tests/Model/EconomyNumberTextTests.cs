/*
 * Compares the game's short number text with a plain version built from every digit, for prices
 * and profits from level 1 to 1,000,000. FromAllDigits does the slow work and
 * StringUtils.GetNumStr must give the same text.
 */
using System.Globalization;

namespace IdleRange.Game.Tests.Model;

public sealed class EconomyNumberTextTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(335)]
    [InlineData(842)]
    [InlineData(9_999)]
    [InlineData(123_457)]
    [InlineData(1_000_000)]
    public void PriceAndProfitTextsOfAnyLevelMatchTheTextOfAllTheirDigits(int level)
    {
        using var host = new HeadlessHost();
        foreach (BigInteger value in new[] { Formutils.GetDamageLvlUpCost(level), Formutils.GetExpLvlUpCost(level), Formutils.GetPorfit(level) + 7 })
        {
            Assert.Equal(FromAllDigits(value), StringUtils.GetNumStr(value));
        }
    }

    // The suffix text written the slow way: every digit, then the leading group and two cut decimals.
    static string FromAllDigits(BigInteger value)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        if (value < 1000)
        {
            return digits;
        }
        // For 12,345 this gives group 0 and two leading digits, so the text is 12.34 and the first
        // suffix; 1,234,567 gives group 1 and one leading digit.
        int group = (digits.Length - 1) / 3 - 1;
        int lead = digits.Length - 3 * (group + 1);
        string? suffix = StringUtils.SuffixOf(group);
        // When the suffixes run out, the text turns to an exponent, one less than the number of
        // digits. Decimals are cut in both forms, not rounded.
        return suffix == null
            ? $"{digits[0]}.{digits.Substring(1, 2)}e{digits.Length - 1}"
            : digits[..lead] + "." + digits.Substring(lead, 2) + suffix;
    }
}
