namespace IdleRange.Game.Model;

/// <summary>The three upgrades the main screen sells.</summary>
public enum UpgradeKind
{
    Profit,
    Damage,
    Exp,
}
