namespace IdleRange.Game.Gameplay.Targets;

/// <summary>A cube target.</summary>
public sealed class NormalEnemy : Enemy
{
    public NormalEnemyType type;

    /// <summary>The death burst, tinted with the target's colour.</summary>
    public GameObject? effect;

    public override void Init() => InitFrom(EnemyTable.Cube(type));

    public override void OnEnter()
    {
        base.OnEnter();
        StartSkill(EnemyTable.Cube(type).Skill);
    }

    public override void Detect(float damage)
    {
        // A hit on a shielded or waiting cube ends here, with no events and no death check.
        if (TakeDamage(damage))
        {
            AfterHit(damage, effect);
        }
    }
}
