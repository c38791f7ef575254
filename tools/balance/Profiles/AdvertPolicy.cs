namespace IdleRange.Balance.Profiles;

/// <summary>
/// Which rewarded adverts the player watches: none; every offer the game makes (pop-up bonuses,
/// tripled rewards); or every offer and the three timed buffs kept running, up to the daily limit.
/// </summary>
public enum AdvertPolicy
{
    Never,
    Offers,
    DailyLimit,
}
