using System.Globalization;
using System.Numerics;

namespace TORVENFramework;

/// <summary>
/// Short texts for big numbers in the player's <see cref="Notation"/>: plain digits below 1000,
/// else three leading digits, two cut decimals and a scale suffix ("12.34M"), scientific past the
/// suffixes. Only the leading digits are computed, so huge numbers cost microseconds.
/// </summary>
public static class StringUtils
{
    static State S => RunScope.Get<State>();

    /// <summary>The default suffixes, index 0 for thousands (10^3) up to index 21 for 10^66.</summary>
    public static readonly IReadOnlyList<string> ShortScaleSymbol =
    [
        "K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d",
        "U", "D", "Td", "qd", "Qd", "Sd", "St", "O", "N", "v", "c",
    ];

    /// <summary>
    /// The readable suffixes for the same powers of ten: no two differ only by case and none holds a
    /// letter that reads as a digit.
    /// </summary>
    public static readonly IReadOnlyList<string> ReadableScaleSymbol =
    [
        "K", "M", "B", "T", "q", "Qi", "s", "Sp", "Ct", "n", "d",
        "U", "Dd", "Td", "Qad", "Qid", "Sd", "St", "Ctd", "Nd", "v", "c",
    ];

    // Below 10^69 the suffix comes from ShortScaleSymbol (the default) or ReadableScaleSymbol; from
    // 10^69 both go on with "aa" ... "zz" in order, without "l" and "o" (they read as digits) and
    // without pairs an entry of either table spells in other case ("ct", "dd", "nd", "qd", "qi",
    // "sd", "sp", "st", "td"); past those (10^1770 on) comes the scientific form.
    /// <summary>The letters of the two-letter suffixes, in order.</summary>
    public const string SuffixLetters = "abcdefghijkmnpqrstuvwxyz";

    /// <summary>The two-letter suffixes from 10^69 on, shared by both suffix notations.</summary>
    public static readonly IReadOnlyList<string> TwoLetterSuffixes = BuildTwoLetters();

    static readonly string[] DefaultList = [.. ShortScaleSymbol, .. TwoLetterSuffixes];

    static readonly string[] ReadableList = [.. ReadableScaleSymbol, .. TwoLetterSuffixes];

    /// <summary>The notation of every number text; the player's choice is applied at start and on change.</summary>
    public static NumberNotation Notation { get => S.Notation; set => S.Notation = value; }

    public static string GetNumStr(BigInteger num)
    {
        if (num < 1000)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }
        return Format(LeadingDigits.Of(num));
    }

    public static string GetNumStr(long num)
    {
        if (num < 1000)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }
        return Format(LeadingDigits.Of((UInt128)(ulong)num));
    }

    /// <summary>The float rounded to the nearest whole number (halves to even), then shortened; NaN and infinities as their names.</summary>
    public static string GetNumStr(float num)
    {
        if (!float.IsFinite(num))
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }
        double rounded = Math.Round((double)num, MidpointRounding.ToEven);
        if (Math.Abs(rounded) < 1e18)
        {
            return GetNumStr((long)rounded);
        }
        return GetNumStr(new BigInteger(rounded));
    }

    /// <summary>The text of a number of 1000 or more from its leading digits.</summary>
    public static string Format(LeadingDigits digits) => Format(digits, Notation);

    public static string Format(LeadingDigits digits, NumberNotation notation)
    {
        int e = digits.Exponent;
        int group = e / 3 - 1;
        string[]? suffixes = SuffixesOf(notation);
        if (notation == NumberNotation.Scientific || (suffixes != null && group >= suffixes.Length))
        {
            return Compose(digits.Lead, 1, "e" + e.ToString(CultureInfo.InvariantCulture));
        }
        string tail = suffixes == null ? "e" + (e - e % 3).ToString(CultureInfo.InvariantCulture) : suffixes[group];
        return Compose(digits.Lead, e % 3 + 1, tail);
    }

    // The first intDigits of the five leading digits, a point, the next two digits and the tail.
    static string Compose(int lead, int intDigits, string tail)
    {
        Span<char> five = stackalloc char[5];
        lead.TryFormat(five, out _, default, CultureInfo.InvariantCulture);
        Span<char> text = stackalloc char[intDigits + 3 + tail.Length];
        five[..intDigits].CopyTo(text);
        text[intDigits] = '.';
        five.Slice(intDigits, 2).CopyTo(text[(intDigits + 1)..]);
        tail.AsSpan().CopyTo(text[(intDigits + 3)..]);
        return new string(text);
    }

    /// <summary>
    /// The suffix of the <paramref name="group"/>-th group of three digits (0 for thousands) in the
    /// readable suffixes for <see cref="NumberNotation.ReadableSuffixes"/>, in the default ones for any
    /// other notation; null past the last.
    /// </summary>
    public static string? SuffixOf(int group, NumberNotation notation = NumberNotation.Suffixes)
    {
        string[] suffixes = SuffixesOf(notation) ?? DefaultList;
        return group >= 0 && group < suffixes.Length ? suffixes[group] : null;
    }

    static string[]? SuffixesOf(NumberNotation notation) => notation switch
    {
        NumberNotation.Suffixes => DefaultList,
        NumberNotation.ReadableSuffixes => ReadableList,
        _ => null,
    };

    static string[] BuildTwoLetters()
    {
        var all = new List<string>();
        var taken = new HashSet<string>(ShortScaleSymbol.Concat(ReadableScaleSymbol), StringComparer.OrdinalIgnoreCase);
        foreach (char first in SuffixLetters)
        {
            foreach (char second in SuffixLetters)
            {
                string pair = string.Concat(first, second);
                if (!taken.Contains(pair))
                {
                    all.Add(pair);
                }
            }
        }
        return all.ToArray();
    }

    // The run's notation.
    sealed class State
    {
        /// <summary>The notation of every number text (StringUtils.Notation).</summary>
        public NumberNotation Notation = NumberNotation.Suffixes;
    }
}
