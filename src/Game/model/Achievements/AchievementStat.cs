namespace IdleRange.Game.Model;

/// <summary>The counter an achievement's goal is measured on; each is one the statistics already keep.</summary>
public enum AchievementStat
{
    Kills,
    BossKills,
    Shots,
    HighestLevel,
    GunsOwned,
    PlaySeconds,
    CoinsTotal,
    CoinsFromKills,
    CoinsFromLevels,
    CoinsFromOffline,
    CoinsFromBonuses,
    Adverts,
}
