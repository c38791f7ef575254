namespace IdleRange.Game.Gameplay.Targets;

/// <summary>The colours of the circular targets; the same seven colours numbered differently.</summary>
public enum CircleEnemyType
{
    Green = 0,
    Blue = 1,
    Yellow = 2,
    Black = 3,
    Purple = 4,
    Red = 5,
    Qing = 6,
}
