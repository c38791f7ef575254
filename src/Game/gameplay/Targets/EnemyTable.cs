/*
 * Maps a colour to the base values that InitFrom scales for the player and to the skill that
 * OnEnter starts.
 */
namespace IdleRange.Game.Gameplay.Targets;

/// <summary>Base hit points, base experience and skill of each colour and shape; unknown types get the fallback row.</summary>
public static class EnemyTable
{
    /// <summary>
    /// InitFrom adds 2 % to Exp per player level, so 50 gives 60 at level 10; Hp is multiplied by
    /// GetHpLevel.
    /// </summary>
    public readonly record struct Row(float Hp, float Exp, EnemySkill Skill);

    /// <summary>
    /// Same numbers as Green, but without a skill.
    /// </summary>
    static readonly Row CubeFallback = new(100, 5, EnemySkill.None);
    static readonly Row CircleFallback = new(150, 5, EnemySkill.None);

    public static Row Cube(NormalEnemyType type) => type switch
    {
        NormalEnemyType.Green => new(100, 5, EnemySkill.ResumeSelf),
        NormalEnemyType.Blue => new(200, 10, EnemySkill.MoveSelf),
        NormalEnemyType.Purple => new(300, 15, EnemySkill.ShieldSelf),
        NormalEnemyType.Yellow => new(400, 20, EnemySkill.MoveSelfUp),
        NormalEnemyType.Black => new(500, 25, EnemySkill.HalfResumeSelf),
        NormalEnemyType.Red => new(1000, 50, EnemySkill.HalfResumeSelf),
        NormalEnemyType.Qing => new(2000, 100, EnemySkill.MissShieldSelf),
        _ => CubeFallback,
    };

    /// <summary>
    /// Circles have 50 more hit points than the cube of the same colour, or 100 more for Red and
    /// Qing. Cases go by name because the two enums number colours differently: 2 is Purple for
    /// cubes but Yellow here.
    /// </summary>
    public static Row Circle(CircleEnemyType type) => type switch
    {
        CircleEnemyType.Green => new(150, 5, EnemySkill.ResumeSelf),
        CircleEnemyType.Blue => new(250, 10, EnemySkill.MoveSelf),
        CircleEnemyType.Purple => new(350, 15, EnemySkill.ShieldSelf),
        CircleEnemyType.Yellow => new(450, 20, EnemySkill.MoveSelfUp),
        CircleEnemyType.Black => new(550, 25, EnemySkill.HalfResumeSelf),
        CircleEnemyType.Red => new(1100, 50, EnemySkill.HalfResumeSelf),
        CircleEnemyType.Qing => new(2100, 120, EnemySkill.MissShieldSelf),
        _ => CircleFallback,
    };
}
