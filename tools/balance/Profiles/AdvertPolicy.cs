namespace IdleRange.Balance.Profiles;

/// <summary>
/// Which rewarded adverts the player watches: none; every offer the game makes (pop-up bonuses,
/// tripled rewards); or the three timed buffs kept running (each topped up when less than five
/// minutes are left on it) until the day's limit is spent, taking no other offer.
/// </summary>
public enum AdvertPolicy
{
    Never,
    Offers,
    DailyLimit,
}
