namespace IdleRange.Game.Model;

/// <summary>An upgrade's level and price by kind, over the player model's own getters, setters and formulas.</summary>
public static class UpgradeLevels
{
    public static int Level(PlayerModel p, UpgradeKind kind) => kind switch
    {
        UpgradeKind.Profit => p.GetProfitLvl(),
        UpgradeKind.Damage => p.GetDamageLvl(),
        _ => p.GetExpLvl(),
    };

    /// <summary>Sets the level through the model, which publishes the upgrade's one level-up event and saves.</summary>
    public static void SetLevel(PlayerModel p, UpgradeKind kind, int level)
    {
        switch (kind)
        {
            case UpgradeKind.Profit:
                p.SetProfitLvl(level);
                break;
            case UpgradeKind.Damage:
                p.SetDamageLvl(level);
                break;
            default:
                p.SetExpLvl(level);
                break;
        }
    }

    /// <summary>The price of the level after <paramref name="level"/>.</summary>
    public static BigInteger Cost(UpgradeKind kind, int level) => kind switch
    {
        UpgradeKind.Profit => Formutils.GetProfitLvlUpCost(level),
        UpgradeKind.Damage => Formutils.GetDamageLvlUpCost(level),
        _ => Formutils.GetExpLvlUpCost(level),
    };
}
