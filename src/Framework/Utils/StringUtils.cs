using System.Globalization;
using System.Numerics;

namespace TORVENFramework;

/// <summary>
/// Short texts for big numbers: the leading group of three digits, two cut (not rounded) decimals
/// and a scale suffix, e.g. 12345678 gives "12.34M". Past the named suffixes (10^69 and more) come
/// two-letter suffixes "aa" to "zz", and past those (10^2097 and more) a scientific form "1.23e2097".
/// </summary>
public static class StringUtils
{
    /// <summary>Named suffixes, index 0 for thousands (10^3) up to index 21 for 10^66.</summary>
    public static readonly IReadOnlyList<string> ShortScaleSymbol =
    [
        "K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d",
        "U", "D", "Td", "qd", "Qd", "Sd", "St", "O", "N", "v", "c",
    ];

    const int LetterSuffixes = 26 * 26;

    /// <summary>Numbers below 1000 (negative ones included) as plain digits, the rest shortened.</summary>
    public static string GetNumStr(BigInteger num)
    {
        if (num < 1000)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }
        string digits = num.ToString(CultureInfo.InvariantCulture);
        int group = (digits.Length - 1) / 3 - 1;
        if (group >= ShortScaleSymbol.Count + LetterSuffixes)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{digits[0]}.{digits.AsSpan(1, 2)}e{digits.Length - 1}");
        }
        int lead = digits.Length - 3 * (group + 1);
        return string.Concat(digits.AsSpan(0, lead), ".", digits.AsSpan(lead, 2), Suffix(group));
    }

    public static string GetNumStr(long num) => GetNumStr(new BigInteger(num));

    /// <summary>The float rounded to the nearest whole number (halves to even), then shortened; NaN and infinities as their names.</summary>
    public static string GetNumStr(float num)
    {
        if (!float.IsFinite(num))
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }
        return GetNumStr(new BigInteger(Math.Round((double)num, MidpointRounding.ToEven)));
    }

    static string Suffix(int group)
    {
        if (group < ShortScaleSymbol.Count)
        {
            return ShortScaleSymbol[group];
        }
        int letters = group - ShortScaleSymbol.Count;
        return string.Concat((char)('a' + letters / 26), (char)('a' + letters % 26));
    }
}
