namespace IdleRange.Game.Model;

// The economy's figures at the player's current levels; they never throw, whatever the level.
public sealed partial class PlayerModel
{
    /// <summary>Experience needed for the next level.</summary>
    public BigInteger GetNextLevelupSec() => Formutils.GetNextLevelupSec(info.Level);

    public BigInteger GetPorfit() => Formutils.GetPorfit(info.profitLvl);

    public BigInteger GetLevelupCoin() => Formutils.GetLevelupCoin(info.profitLvl);

    public BigInteger GetOfflineReward(float min) => Formutils.GetOfflineReward(info.profitLvl, min);

    public BigInteger GetProfitLvlUpCost() => Formutils.GetProfitLvlUpCost(info.profitLvl);

    public BigInteger GetDamageLvlUpCost() => Formutils.GetDamageLvlUpCost(info.damageLvl);

    public BigInteger GetExpLvlUpCost() => Formutils.GetExpLvlUpCost(info.expLvl);

    /// <summary>Damage of one hit, tripled while triple damage runs.</summary>
    public float GetDamage() => Formutils.GetDamage(info.damageLvl, GetTribleDamageBuff());

    /// <summary>Experience multiplier of a kill.</summary>
    public float GetExp() => Formutils.GetExpMultiplier(info.expLvl);

    /// <summary>Target hit-point multiplier.</summary>
    public float GetHpLevel() => Formutils.GetHpLevel(info.Level);

    /// <summary>Target experience multiplier.</summary>
    public float GetExpLevel() => Formutils.GetExpLevel(info.Level);
}
