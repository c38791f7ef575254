/*
 * Pins down the text and date helpers of TimeUtils through plain calls with known results.
 * Durations go in as float seconds and come back as clock text, dates make the trip to text and
 * back, and bad text has to raise a FormatException. Two tests touch ambient state, the current
 * culture and the replaceable clock, so each of them limits how long its change lasts.
 */
using System.Globalization;

namespace IdleRange.Framework.Tests;

public sealed class TimeUtilsTests
{
    /// <summary>
    /// Hours and days appear only once they are reached: 90061 is 86400 + 3600 + 60 + 1, so each of
    /// the four fields reads 01. A half second rounds up to 1, while negative input and NaN both
    /// show as zero.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(90061f, "01:01:01:01")]
    [InlineData(5f, "00:05")]
    [InlineData(0f, "00:00")]
    [InlineData(60f, "01:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(86400f, "01:00:00:00")]
    [InlineData(8640000f, "100:00:00:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(0.5f, "00:01")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void RemainingTimesShowAsClockText(float seconds, string expected)
    {
        Assert.Equal(expected, TimeUtils.GetTimeStrExact(seconds, false));
    }

    /// <summary>
    /// Rounding has to happen before the split into units. 59.5 becomes 60 and must read 01:00, not
    /// 00:60, and 86399.5 carries through minutes and hours into a day.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "01:00")]
    [InlineData(119.7f, "02:00")]
    [InlineData(3599.5f, "01:00:00")]
    [InlineData(7199.9f, "02:00:00")]
    [InlineData(86399.5f, "01:00:00:00")]
    public void SecondsThatRoundToSixtyCarryIntoTheMinutes(float seconds, string expected)
    {
        Assert.Equal(expected, TimeUtils.GetTimeStrExact(seconds, false));
    }

    [Fact]
    public void WithMillisecondsTheSecondsUseTheLongPattern()
    {
        Assert.Equal("01:00:15", TimeUtils.GetTimeStrExact(75f, true));
    }

    [Theory]
    [InlineData("")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void DateTextIsTheSameInEveryCulture(string culture)
    {
        // The Thai and Saudi cultures default to non-Gregorian calendars, so culture-bound
        // formatting would write another year than 2024. The finally block puts the old culture
        // back even when an assert fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var t = new DateTime(2024, 3, 5, 17, 8, 9);

            Assert.Equal("2024-03-05 17:08:09", TimeUtils.GetDateTimeStr(t));
            Assert.Equal(t, TimeUtils.GetDateTime("2024-03-05 17:08:09"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The last case has the right shape but month 13, so the range of the parts is checked as well
    /// as the pattern.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2024-13-01 00:00:00")]
    public void TextThatIsNoDateThrowsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => TimeUtils.GetDateTime(text));
    }

    [Fact]
    public void TheTimeBetweenTwoDatesIsNeverNegative()
    {
        var a = new DateTime(2024, 1, 1, 12, 0, 0);
        var b = a.AddMinutes(-90);

        Assert.Equal(TimeSpan.FromMinutes(90), TimeUtils.GetTimeSub(a, b));
        Assert.Equal(TimeUtils.GetTimeSub(a, b), TimeUtils.GetTimeSub(b, a));
    }

    [Fact]
    public void NowComesFromTheClockOfTheRunInScopeAndANewRunStartsOnTheWallClock()
    {
        var fixedTime = new DateTime(2001, 1, 1);
        using (var first = new HeadlessHost())
        {
            // The clock is replaced while the first host is in scope, and that host is disposed
            // before the next one is built, so a leaked clock would still answer 2001.
            TimeUtils.Clock = () => fixedTime;
            Assert.Equal("2001-01-01 00:00:00", TimeUtils.GetDateTimeStr());
        }
        using var next = new HeadlessHost();

        Assert.NotEqual(fixedTime, TimeUtils.Now);
    }
}
