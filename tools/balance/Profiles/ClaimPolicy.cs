namespace IdleRange.Balance.Profiles;

/// <summary>Which player levels are claimed: every one, none, or only those that open the next gun.</summary>
public enum ClaimPolicy
{
    Every,
    Never,
    ForGuns,
}
