namespace IdleRange.Balance.Profiles;

/// <summary>
/// What the player buys: the cheapest upgrade, the upgrade with the best gain per coin, or (with
/// <see cref="SpendingMode.SaveForGun"/>) nothing while the next gun is within
/// <see cref="SaveMinutes"/> minutes of income. <see cref="BuyGuns"/> lets the player visit the shop.
/// </summary>
public sealed record Spending
{
    public SpendingMode Mode { get; init; } = SpendingMode.Cheapest;

    public double SaveMinutes { get; init; } = 10;

    public bool BuyGuns { get; init; } = true;

    /// <summary>The upgrades the player ever buys: any of "profit", "damage", "exp".</summary>
    public IReadOnlyList<string> Upgrades { get; init; } = new[] { "profit", "damage", "exp" };
}
