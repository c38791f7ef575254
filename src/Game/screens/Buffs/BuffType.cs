namespace IdleRange.Game.Screens;

/// <summary>The three long buffs that watched adverts extend.</summary>
public enum BuffType
{
    DoubleRevenue = 1,
    DisableSkill = 2,
    TribleDamage = 3,
}
