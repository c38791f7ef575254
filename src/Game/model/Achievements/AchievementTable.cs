/*
 * Supplies the fixed goals that AchievementModel walks on each check, comparing a row's goal with
 * the live value of its counter. A reached row is remembered only by its id, so a renamed id would
 * count as unreached and be reached again. The static fields build on one another from top to
 * bottom: the goal helpers feed the list, and the list feeds the id lookup. Nothing changes after
 * the type is initialised.
 */
namespace IdleRange.Game.Model;

/// <summary>
/// Every achievement, one row each, in the order the achievements screen lists them. Ids are the
/// saved form and never change; goals never fall, so a reached achievement stays reached.
/// </summary>
public static class AchievementTable
{
    /// <summary>
    /// Must stay above All, because static fields are initialised in textual order. Below it, the
    /// rows would read zero as their goal and be reached at once.
    /// </summary>
    static readonly BigInteger Thousand = 1000;

    /// <summary>
    /// Pow10(4) is 10,000; a negative exponent throws.
    /// </summary>
    static BigInteger Pow10(int exponent) => BigInteger.Pow(10, exponent);

    /// <summary>
    /// A compile-time constant, so unlike Thousand its position does not matter; 100 * Hour is
    /// 360,000 seconds.
    /// </summary>
    const int Hour = 3600;

    /// <summary>
    /// Row order also decides the order in which achievements reached by the same check are saved
    /// and queued for toasts. Rows are tested independently, so a jump from 0 to 1,000 kills
    /// reaches both kills-100 and kills-1k in one pass.
    /// </summary>
    public static readonly IReadOnlyList<AchievementRow> All =
    [
        new("kills-100", "ACH_KILLS_100", AchievementStat.Kills, 100),
        new("kills-1k", "ACH_KILLS_1K", AchievementStat.Kills, Thousand),
        new("kills-10k", "ACH_KILLS_10K", AchievementStat.Kills, Pow10(4)),
        new("kills-100k", "ACH_KILLS_100K", AchievementStat.Kills, Pow10(5)),
        new("kills-1m", "ACH_KILLS_1M", AchievementStat.Kills, Pow10(6)),
        new("bosses-1", "ACH_BOSSES_1", AchievementStat.BossKills, 1),
        new("bosses-10", "ACH_BOSSES_10", AchievementStat.BossKills, 10),
        new("bosses-100", "ACH_BOSSES_100", AchievementStat.BossKills, 100),
        new("bosses-1k", "ACH_BOSSES_1K", AchievementStat.BossKills, Thousand),
        new("shots-1k", "ACH_SHOTS_1K", AchievementStat.Shots, Thousand),
        new("shots-10k", "ACH_SHOTS_10K", AchievementStat.Shots, Pow10(4)),
        new("shots-100k", "ACH_SHOTS_100K", AchievementStat.Shots, Pow10(5)),
        new("shots-1m", "ACH_SHOTS_1M", AchievementStat.Shots, Pow10(6)),
        new("level-5", "ACH_LEVEL_5", AchievementStat.HighestLevel, 5),
        new("level-10", "ACH_LEVEL_10", AchievementStat.HighestLevel, 10),
        new("level-25", "ACH_LEVEL_25", AchievementStat.HighestLevel, 25),
        new("level-50", "ACH_LEVEL_50", AchievementStat.HighestLevel, 50),
        new("level-100", "ACH_LEVEL_100", AchievementStat.HighestLevel, 100),
        new("level-200", "ACH_LEVEL_200", AchievementStat.HighestLevel, 200),
        new("guns-2", "ACH_GUNS_2", AchievementStat.GunsOwned, 2),
        new("guns-5", "ACH_GUNS_5", AchievementStat.GunsOwned, 5),
        new("guns-10", "ACH_GUNS_10", AchievementStat.GunsOwned, 10),
        new("guns-15", "ACH_GUNS_15", AchievementStat.GunsOwned, 15),
        new("guns-all", "ACH_GUNS_ALL", AchievementStat.GunsOwned, 23),
        new("time-1h", "ACH_TIME_1H", AchievementStat.PlaySeconds, Hour),
        new("time-10h", "ACH_TIME_10H", AchievementStat.PlaySeconds, 10 * Hour),
        new("time-1d", "ACH_TIME_1D", AchievementStat.PlaySeconds, 24 * Hour),
        new("time-100h", "ACH_TIME_100H", AchievementStat.PlaySeconds, 100 * Hour),
        new("coins-1m", "ACH_COINS_1M", AchievementStat.CoinsTotal, Pow10(6)),
        new("coins-1b", "ACH_COINS_1B", AchievementStat.CoinsTotal, Pow10(9)),
        new("coins-1t", "ACH_COINS_1T", AchievementStat.CoinsTotal, Pow10(12)),
        new("coins-1q", "ACH_COINS_1Q", AchievementStat.CoinsTotal, Pow10(15)),
        new("kill-coins-1b", "ACH_KILL_COINS_1B", AchievementStat.CoinsFromKills, Pow10(9)),
        new("level-coins-1b", "ACH_LEVEL_COINS_1B", AchievementStat.CoinsFromLevels, Pow10(9)),
        new("offline-coins-1m", "ACH_OFFLINE_COINS_1M", AchievementStat.CoinsFromOffline, Pow10(6)),
        new("bonus-coins-1m", "ACH_BONUS_COINS_1M", AchievementStat.CoinsFromBonuses, Pow10(6)),
        new("adverts-1", "ACH_ADVERTS_1", AchievementStat.Adverts, 1),
        new("adverts-10", "ACH_ADVERTS_10", AchievementStat.Adverts, 10),
        new("adverts-100", "ACH_ADVERTS_100", AchievementStat.Adverts, 100),
    ];

    /// <summary>
    /// Has to follow All, which it reads while the type initialises. ToDictionary throws on a
    /// duplicate id, so a repeated one fails the first use of the table.
    /// </summary>
    static readonly Dictionary<string, AchievementRow> byId = All.ToDictionary(r => r.Id);

    /// <summary>
    /// Gives null for an id that no row has; matching is case-sensitive.
    /// </summary>
    public static AchievementRow? Find(string id) => byId.GetValueOrDefault(id);
}
