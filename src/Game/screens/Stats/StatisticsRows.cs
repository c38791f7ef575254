/*
 * Describes the statistics screen as data that drives both node lookup and values.
 * StatisticsPanelCom walks Sections once in Awake, finds each text through ValuePath and stores it
 * under the row's Name. StatisticsPanel later passes that Name to StatisticsValues.Of, so a Name
 * must match both a node and a case there.
 */
namespace IdleRange.Game.Screens;

/// <summary>The statistics screen's rows by section, in order: node name and language key.</summary>
public static class StatisticsRows
{
    public sealed record Row(string Name, string Key, bool Indented = false);

    /// <summary>
    /// Name is a path segment: section "Play" with row "Kills" gives "Root/Play/Kills/Value".
    /// </summary>
    public sealed record Section(string Name, string Key, IReadOnlyList<Row> Rows);

    /// <summary>
    /// The indented coin rows are the individual sources listed beneath CoinsTotal.
    /// </summary>
    public static readonly IReadOnlyList<Section> Sections =
    [
        new("Play", "STATS_SECTION_PLAY",
        [
            new("TimePlayed", "STATS_TIME_PLAYED"),
            new("Kills", "STATS_KILLS"),
            new("BossKills", "STATS_BOSS_KILLS"),
            new("Shots", "STATS_SHOTS"),
            new("HighestLevel", "STATS_HIGHEST_LEVEL"),
            new("Guns", "STATS_GUNS"),
        ]),
        new("Coins", "STATS_SECTION_COINS",
        [
            new("CoinsTotal", "STATS_COINS_TOTAL"),
            new("CoinsKills", "STATS_COINS_KILLS", true),
            new("CoinsLevels", "STATS_COINS_LEVELS", true),
            new("CoinsOffline", "STATS_COINS_OFFLINE", true),
            new("CoinsBonuses", "STATS_COINS_BONUSES", true),
            new("BestCpm", "STATS_BEST_CPM"),
        ]),
        new("Now", "STATS_SECTION_NOW",
        [
            new(StatisticsValues.Dps, "STATS_DPS"),
            new("Cpm", "STATS_CPM"),
            new("AdsToday", "STATS_ADS_TODAY"),
            new("AdsTotal", "STATS_ADS_TOTAL"),
        ]),
    ];

    /// <summary>The path of a row's value text under the screen's root.</summary>
    public static string ValuePath(Section section, Row row) => $"Root/{section.Name}/{row.Name}/Value";
}
