namespace IdleRange.Balance.Profiles;

/// <summary>
/// Which player levels are claimed: every one; none of the player's own (the tutorial still makes a new
/// player claim level 2); or only those the next gun asks for, and every one once all guns are owned.
/// </summary>
public enum ClaimPolicy
{
    Every,
    Never,
    ForGuns,
}
