namespace IdleRange.Game.Model;

/// <summary>
/// The upgrade buttons' offers at the chosen amount: ten or a hundred levels at their exact total,
/// or as many as coins pay for, else the next level. No offer passes
/// <see cref="LoadedValues.MaxLevel"/>.
/// </summary>
public sealed class UpgradeOffers
{
    readonly PriceRun[] runs = [new(UpgradeKind.Profit), new(UpgradeKind.Damage), new(UpgradeKind.Exp)];

    public UpgradeOffer For(UpgradeKind kind, int level, BigInteger coins, BuyAmount amount)
    {
        PriceRun run = runs[(int)kind];
        int room = LoadedValues.MaxLevel - level;
        if (room <= 0)
        {
            return new UpgradeOffer(0, run.Total(level, 1), false);
        }
        int levels = amount == BuyAmount.Max
            ? Math.Max(1, run.MostAffordable(level, coins, room))
            : Math.Min(BuyAmountSetting.Levels(amount), room);
        BigInteger cost = run.Total(level, levels);
        return new UpgradeOffer(levels, cost, coins >= cost);
    }

    /// <summary>The offer for the player's own level and coins at the saved amount.</summary>
    public UpgradeOffer For(UpgradeKind kind)
    {
        PlayerModel p = DataStatic.player;
        return For(kind, UpgradeLevels.Level(p, kind), p.GetCoin(), BuyAmountSetting.Current);
    }
}
