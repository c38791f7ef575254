/*
 * Holds the prefab paths that targets pass to GameAssets.LoadPrefab for boss entrances, boss
 * deaths, heals and shields; a null load skips the effect.
 */
namespace IdleRange.Game.Gameplay.Targets;

/// <summary>Names of the targets' effect prefabs.</summary>
public static class EnemyEffects
{
    public const string BossShow = "EnemyEffect/BossShow";
    public const string BossDie = "EnemyEffect/BossDie";
    public const string HealBig = "EnemyEffect/HealBig";
    public const string ShieldPurple = "EnemyEffect/ShieldPurple";
    public const string MissShieldSkill = "EnemyEffect/MissShieldSkill";
}
