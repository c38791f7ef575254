namespace IdleRange.Game.Model;

/// <summary>Where earned coins came from, as the statistics count them.</summary>
public enum CoinSource
{
    Kills,
    LevelRewards,
    Offline,
    Bonuses,
}
