/*
 * Turns a row name from StatisticsRows into display text through one switch over three models.
 * StatisticsPanel calls Of for each row on every refresh, and nothing is cached between calls. The
 * text delegate supplies language patterns only for the play time and today's adverts.
 */
using System.Globalization;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>The shown value of each statistics row, from the models, in the player's notation.</summary>
public static class StatisticsValues
{
    /// <summary>The damage per second row, which the main screen shows as well.</summary>
    public const string Dps = "Dps";

    /// <summary>
    /// A name without a case gives an empty string instead of an exception, so a row added only to
    /// StatisticsRows shows blank.
    /// </summary>
    public static string Of(string row, Func<string, string> text)
    {
        // The models are read afresh on each call, so a replaced instance is picked up at the next
        // refresh.
        StatisticsModel s = DataStatic.statistics;
        PlayerModel p = DataStatic.player;
        PlayerRecordModel r = DataStatic.playerRecord;
        // HighestLevel takes the larger of the record and the current level: a record of 12 at
        // level 15 shows 15.
        return row switch
        {
            "TimePlayed" => DurationText.Format(s.PlaySeconds, text),
            "Kills" => StringUtils.GetNumStr(s.NormalKills),
            "BossKills" => StringUtils.GetNumStr(s.BossKills),
            "Shots" => StringUtils.GetNumStr(s.ShotsFired),
            "HighestLevel" => Math.Max(s.HighestLevel, p.GetLevel()).ToString(CultureInfo.InvariantCulture),
            "Guns" => p.GetUnlockGuns().Count.ToString(CultureInfo.InvariantCulture),
            "CoinsTotal" => StringUtils.GetNumStr(s.TotalCoins()),
            "CoinsKills" => StringUtils.GetNumStr(s.CoinsFrom(CoinSource.Kills)),
            "CoinsLevels" => StringUtils.GetNumStr(s.CoinsFrom(CoinSource.LevelRewards)),
            "CoinsOffline" => StringUtils.GetNumStr(s.CoinsFrom(CoinSource.Offline)),
            "CoinsBonuses" => StringUtils.GetNumStr(s.CoinsFrom(CoinSource.Bonuses)),
            "BestCpm" => StringUtils.GetNumStr(s.BestCoinsPerMinute),
            Dps => StringUtils.GetNumStr((float)s.DamagePerSecond()),
            "Cpm" => StringUtils.GetNumStr(s.CoinsPerMinute()),
            "AdsToday" => string.Format(CultureInfo.InvariantCulture, text("STATS_OUT_OF"), r.GetTodayWatchRewardADTime(), PlayerRecordModel.DailyVideoLimit),
            "AdsTotal" => r.info.rewardVideoWatchedNum.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
    }
}
