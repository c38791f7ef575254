using System.Globalization;

namespace TORVENFramework;

/// <summary>
/// Dates as "yyyy-MM-dd HH:mm:ss" local time (culture-invariant) and remaining times as clock text.
/// Every "now" of the game comes from <see cref="Now"/>: the run's <see cref="Clock"/>, so a test
/// fixes the time of its own run without disturbing another.
/// </summary>
public static class TimeUtils
{
    static State S => RunScope.Get<State>();

    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The run's source of the current local time (a new host starts on the wall clock).</summary>
    public static Func<DateTime> Clock { get => S.Clock; set => S.Clock = value; }

    /// <summary>The current local time.</summary>
    public static DateTime Now => Clock();

    public static string GetDateTimeStr() => GetDateTimeStr(Now);

    public static string GetDateTimeStr(DateTime t) => t.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Parses date text with the invariant general parser; text that is not a date throws <see cref="FormatException"/>.</summary>
    public static DateTime GetDateTime(string str) => DateTime.Parse(str, CultureInfo.InvariantCulture);

    public static DateTime GetDateTime() => Now;

    /// <summary>Date text as the records store it; false for anything else (null, empty, not a date, out of range).</summary>
    public static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    /// <summary>The duration between the two, never negative.</summary>
    public static TimeSpan GetTimeSub(DateTime t1, DateTime t2) => (t1 - t2).Duration();

    /// <summary>
    /// Seconds as "[dd:][hh:]mm:ss", rounded, a remainder rounding to 60 carrying into the minutes,
    /// and negative times as 00:00. With <paramref name="remainMS"/> the seconds use the pattern
    /// "00:00".
    /// </summary>
    public static string GetTimeStrExact(float s, bool remainMS)
    {
        if (!(s > 0))
        {
            s = 0;
        }
        int d = (int)(s / 86400);
        s -= d * 86400f;
        int h = (int)(s / 3600);
        s -= h * 3600f;
        int m = (int)(s / 60);
        float rest = s - m * 60f;
        int sec = (int)MathF.Round(rest, MidpointRounding.AwayFromZero);
        Carry(ref sec, ref m, 60);
        Carry(ref m, ref h, 60);
        Carry(ref h, ref d, 24);

        var text = new System.Text.StringBuilder();
        if (d > 0)
        {
            text.Append(d.ToString("00", CultureInfo.InvariantCulture)).Append(':');
        }
        if (d > 0 || h > 0)
        {
            text.Append(h.ToString("00", CultureInfo.InvariantCulture)).Append(':');
        }
        text.Append(m.ToString("00", CultureInfo.InvariantCulture)).Append(':');
        text.Append(sec.ToString(remainMS ? "00:00" : "00", CultureInfo.InvariantCulture));
        return text.ToString();
    }

    static void Carry(ref int low, ref int high, int limit)
    {
        if (low >= limit)
        {
            low -= limit;
            high++;
        }
    }

    // The run's clock.
    sealed class State
    {
        /// <summary>The source of the current local time (TimeUtils.Clock).</summary>
        public Func<DateTime> Clock = static () => DateTime.Now;
    }
}
