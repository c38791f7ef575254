namespace IdleRange.Game.Gameplay.Targets;

/// <summary>The colours of the cube targets, in difficulty order.</summary>
public enum NormalEnemyType
{
    Green = 0,
    Blue = 1,
    Purple = 2,
    Yellow = 3,
    Black = 4,
    Red = 5,
    Qing = 6,
}
