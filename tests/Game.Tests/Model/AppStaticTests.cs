/*
 * Checks two pieces of AppStatic's static state, the channel name chosen by number and the start
 * value of the shot bonus, each under a headless host of its own.
 */
using System.Text.RegularExpressions;

namespace IdleRange.Game.Tests.Model;

public sealed class AppStaticTests
{
    [Theory]
    [InlineData(1, "TapTap")]
    [InlineData(2, "HaoYouKB")]
    [InlineData(3, "4399")]
    [InlineData(0, "Others")]
    [InlineData(4, "Others")]
    [InlineData(9, "Others")]
    [InlineData(-1, "Others")]
    public void TheChannelDigitNamesTheChannel(int index, string channel)
    {
        using var host = new HeadlessHost();

        AppStatic.SetQuDao(index);

        Assert.Equal(channel, AppStatic.QuDao);
    }

    [Fact]
    public void TheShotBonusStartsOverAtATimeInDateText()
    {
        using var host = new HeadlessHost();

        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$"), AppStatic.shotBuffEndTime);
        // An end time no later than now means that no bonus is running at the start.
        Assert.True(TimeUtils.GetDateTime(AppStatic.shotBuffEndTime) <= TimeUtils.Now);
    }
}
