using System.Globalization;

namespace IdleRange.Game.Screens;

/// <summary>
/// A length of time in its two largest units, from the language table's patterns: "45s", "2m 10s",
/// "3h 5m", "4d 6h", a whole unit alone ("6h"), and from 100 days on the days alone, shortened like
/// any big number ("1.23Kd").
/// </summary>
public static class DurationText
{
    const int DaysAlone = 100;

    public static string Format(double seconds, Func<string, string> text) =>
        Format(double.IsFinite(seconds) && seconds > 0 ? new BigInteger(Math.Floor(seconds)) : BigInteger.Zero, text);

    public static string Format(BigInteger seconds, Func<string, string> text)
    {
        if (seconds < 0)
        {
            seconds = 0;
        }
        if (seconds < 60)
        {
            return Pattern(text("TIME_S"), (int)seconds);
        }
        BigInteger days = seconds / 86400;
        if (days >= DaysAlone)
        {
            return string.Format(CultureInfo.InvariantCulture, text("TIME_D"), StringUtils.GetNumStr(days));
        }
        int rest = (int)(seconds % 86400);
        int d = (int)days;
        int h = rest / 3600;
        int m = rest % 3600 / 60;
        int s = rest % 60;
        if (d > 0)
        {
            return h == 0 ? Pattern(text("TIME_D"), d) : Pattern(text("TIME_DH"), d, h);
        }
        if (h > 0)
        {
            return m == 0 ? Pattern(text("TIME_H"), h) : Pattern(text("TIME_HM"), h, m);
        }
        return s == 0 ? Pattern(text("TIME_M"), m) : Pattern(text("TIME_MS"), m, s);
    }

    static string Pattern(string pattern, params object[] values) => string.Format(CultureInfo.InvariantCulture, pattern, values);
}
