namespace IdleRange.Game.Screens;

/// <summary>The two short bonuses the main screen pops up.</summary>
public enum eBonusType
{
    ShotSpeed = 0,
    Vip = 1,
}
