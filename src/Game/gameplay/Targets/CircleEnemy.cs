namespace IdleRange.Game.Gameplay.Targets;

/// <summary>A circular target: every hit swells it by 30 % until it has doubled.</summary>
public sealed class CircleEnemy : Enemy
{
    public const float SwellFactor = 1.3f;
    public const float SwellSeconds = 0.3f;

    public CircleEnemyType type;

    /// <summary>The death burst, tinted with the target's colour.</summary>
    public GameObject? effect;

    public Vector3 originScale;

    public override void Init()
    {
        InitFrom(EnemyTable.Circle(type));
        originScale = Transform.LocalScale;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        StartSkill(EnemyTable.Circle(type).Skill);
    }

    public override void Detect(float damage)
    {
        if (!TakeDamage(damage))
        {
            return;
        }
        // Finishing a running swell first makes the next one start from full size: 1, 1.3, 1.69,
        // 2.197 times the original, where the limit stops it.
        Tweens.Complete(Transform);
        if (Alive(this) && Transform.LocalScale.X < 2 * originScale.X)
        {
            Transform.DOScale(Transform.LocalScale * SwellFactor, SwellSeconds).SetEase(Ease.InOutBounce);
        }
        // Comes last so that a boss's death can kill the swell before its own shrink.
        AfterHit(damage, effect);
    }
}
