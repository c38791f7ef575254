namespace IdleRange.Game.Gameplay.Targets;

/// <summary>What a target does while it is at the front.</summary>
public enum EnemySkill
{
    None,
    ResumeSelf,
    MoveSelf,
    ShieldSelf,
    MoveSelfUp,
    HalfResumeSelf,
    MissShieldSelf,
}
