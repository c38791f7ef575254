/*
 * Turns an achievement's counter into a number on demand, reading the run's models afresh on each
 * call and caching nothing. AchievementModel compares that number with the row's goal, and Share
 * scales it into a fraction. DataStatic.Init must have built the statistics, player and player
 * record first, which is why it creates the achievements after them.
 */
namespace IdleRange.Game.Model;

/// <summary>Where each achievement counter is read: the statistics, the player's guns and the advert count.</summary>
public static class AchievementProgress
{
    public static BigInteger Of(AchievementStat stat)
    {
        StatisticsModel s = DataStatic.statistics;
        return stat switch
        {
            AchievementStat.Kills => s.NormalKills,
            AchievementStat.BossKills => s.BossKills,
            AchievementStat.Shots => s.ShotsFired,
            AchievementStat.HighestLevel => Math.Max(s.HighestLevel, DataStatic.player.GetLevel()),
            AchievementStat.GunsOwned => DataStatic.player.GetUnlockGuns().Count,
            AchievementStat.PlaySeconds => double.IsFinite(s.PlaySeconds) ? new BigInteger(Math.Floor(Math.Max(s.PlaySeconds, 0))) : BigInteger.Zero,
            AchievementStat.CoinsTotal => s.TotalCoins(),
            AchievementStat.CoinsFromKills => s.CoinsFrom(CoinSource.Kills),
            AchievementStat.CoinsFromLevels => s.CoinsFrom(CoinSource.LevelRewards),
            AchievementStat.CoinsFromOffline => s.CoinsFrom(CoinSource.Offline),
            AchievementStat.CoinsFromBonuses => s.CoinsFrom(CoinSource.Bonuses),
            AchievementStat.Adverts => DataStatic.playerRecord.info.rewardVideoWatchedNum,
            _ => BigInteger.Zero,
        };
    }

    /// <summary>How far toward the goal, 0 to 1.</summary>
    public static float Share(AchievementRow row)
    {
        BigInteger now = Of(row.Stat);
        if (now >= row.Goal)
        {
            return 1;
        }
        // Multiplying before the integer division keeps four decimals, rounded down: 999,999 of
        // 1,000,000 gives 9999, so 0.9999 and not 1. The goal is above zero here, as now is
        // positive and below it.
        return now <= 0 ? 0 : (float)((double)(now * 10000 / row.Goal) / 10000);
    }
}
