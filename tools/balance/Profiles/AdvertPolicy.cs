namespace IdleRange.Balance.Profiles;

/// <summary>
/// Which rewarded adverts the player watches: none; every offer the game makes; or only the three
/// timed buffs, topped up when under five minutes are left, until the day's limit is spent.
/// </summary>
public enum AdvertPolicy
{
    Never,
    Offers,
    DailyLimit,
}
