using System.Numerics;
using IdleRange.Balance.Profiles;
using IdleRange.Game.Content.Guns;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Sim;

/// <summary>What the player can buy next, priced by the game's own formulas and shop table.</summary>
public static class Purchases
{
    public static readonly string[] Upgrades = { "profit", "damage", "exp" };

    public static BigInteger UpgradeCost(PlayerModel p, string upgrade) => upgrade switch
    {
        "profit" => p.GetProfitLvlUpCost(),
        "damage" => p.GetDamageLvlUpCost(),
        "exp" => p.GetExpLvlUpCost(),
        _ => throw new ArgumentException($"unknown upgrade \"{upgrade}\" (use profit, damage or exp)"),
    };

    /// <summary>The shop place of the first gun in row order the player does not own, or -1 when every gun is owned.</summary>
    public static int NextGunPlace(PlayerModel p)
    {
        IReadOnlyList<GunRow> all = GunTable.All;
        for (int i = 1; i < all.Count; i++)
        {
            if (!p.HasUnlockGun(all[i].GunIndex))
            {
                return i;
            }
        }
        return -1;
    }

    public static int GunIndexAt(int place) => GunTable.All[place].GunIndex;

    public static BigInteger GunPrice(int place) => GunTable.All[place].Price;

    public static int GunLevel(int place) => GunTable.All[place].LevelLimit;

    /// <summary>
    /// The cheapest price among the upgrades the player buys and, if they buy guns and their level
    /// already allows it, the next gun; 0 when there is nothing they would buy.
    /// </summary>
    public static BigInteger CheapestNext(PlayerModel p, Spending spending)
    {
        BigInteger? best = null;
        foreach (string u in spending.Upgrades)
        {
            BigInteger cost = UpgradeCost(p, u);
            best = best is { } b ? BigInteger.Min(b, cost) : cost;
        }
        int place = NextGunPlace(p);
        if (spending.BuyGuns && place > 0 && p.GetLevel() >= GunLevel(place))
        {
            best = best is { } b ? BigInteger.Min(b, GunPrice(place)) : GunPrice(place);
        }
        return best ?? BigInteger.Zero;
    }
}
