/*
 * Decides how PickUpgrade ranks affordable upgrades; SaveForGun ranks by price whenever it is not
 * saving.
 */
namespace IdleRange.Balance.Profiles;

public enum SpendingMode
{
    Cheapest,
    BestValue,
    SaveForGun,
}
