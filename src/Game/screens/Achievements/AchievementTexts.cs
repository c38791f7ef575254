using System.Text.RegularExpressions;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>An achievement's shown goal and progress, in the player's notation.</summary>
public static partial class AchievementTexts
{
    /// <summary>The goal sentence, e.g. "Destroy 1K blocks".</summary>
    public static string Goal(AchievementRow row, Func<string, string> text) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text(GoalKey(row.Stat)), Amount(row.Stat, row.Goal, text));

    /// <summary>"420 / 1K" on the way, the reached word once reached.</summary>
    public static string Progress(AchievementRow row, bool reached, Func<string, string> text)
    {
        if (reached)
        {
            return text("ACH_REACHED");
        }
        BigInteger now = BigInteger.Min(AchievementProgress.Of(row.Stat), row.Goal);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, text("STATS_OUT_OF"), Amount(row.Stat, now, text), Amount(row.Stat, row.Goal, text));
    }

    static string GoalKey(AchievementStat stat) => stat switch
    {
        AchievementStat.Kills => "ACH_GOAL_KILLS",
        AchievementStat.BossKills => "ACH_GOAL_BOSSES",
        AchievementStat.Shots => "ACH_GOAL_SHOTS",
        AchievementStat.HighestLevel => "ACH_GOAL_LEVEL",
        AchievementStat.GunsOwned => "ACH_GOAL_GUNS",
        AchievementStat.PlaySeconds => "ACH_GOAL_TIME",
        AchievementStat.CoinsTotal => "ACH_GOAL_COINS",
        AchievementStat.CoinsFromKills => "ACH_GOAL_KILL_COINS",
        AchievementStat.CoinsFromLevels => "ACH_GOAL_LEVEL_COINS",
        AchievementStat.CoinsFromOffline => "ACH_GOAL_OFFLINE_COINS",
        AchievementStat.CoinsFromBonuses => "ACH_GOAL_BONUS_COINS",
        _ => "ACH_GOAL_ADVERTS",
    };

    // Play time as a duration; counts in the player's notation without the two decimals of a round goal ("1K", not "1.00K").
    static string Amount(AchievementStat stat, BigInteger value, Func<string, string> text) =>
        stat == AchievementStat.PlaySeconds ? DurationText.Format(value, text) : ZeroDecimals().Replace(StringUtils.GetNumStr(value), "");

    [GeneratedRegex(@"\.00(?=[^0-9]*$)")]
    private static partial Regex ZeroDecimals();
}
