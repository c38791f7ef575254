namespace IdleRange.Game.Model;

/// <summary>
/// The balance numbers the game reads, defaulting to the shipped balance; a tool may put another
/// set in <see cref="Current"/> before the game starts. A set never changes once made: a different
/// balance is a new set.
/// </summary>
public sealed record GameTuning
{
    /// <summary>The set the game reads: the process's choice (the balance lab's runs and its report share it).</summary>
    public static GameTuning Current { get; set; } = new();

    // Economy.
    public float ProfitPriceA { get; init; } = 100;
    public float ProfitPriceB { get; init; } = 0.15f;
    public float DamagePriceA { get; init; } = 150;
    public float DamagePriceB { get; init; } = 0.25f;
    public float ExpPriceA { get; init; } = 100;
    public float ExpPriceB { get; init; } = 0.2f;
    public float DamageLinA { get; init; } = 1;
    public float HpLinA { get; init; } = 2;
    public float ExpLinA { get; init; } = 0.08f;
    public float ProfitCurveA { get; init; } = 100;
    public float ProfitCurveB { get; init; } = 0.1f;
    public float LevelCurveA { get; init; } = 100;
    public float LevelCurveB { get; init; } = 0.1f;
    public int OfflineCapMinutes { get; init; } = 360;

    // Rewards, as factors of the profit or of the level-up reward.
    public float KillReward { get; init; } = 0.3f;
    public float BossReward { get; init; } = 6f;
    public float LevelUpReward { get; init; } = 10f;

    /// <summary>The offline reward for a whole capped absence, in profits.</summary>
    public float OfflineReward { get; init; } = 100f;

    /// <summary>The coin bonus, in level-up rewards.</summary>
    public float CoinBonus { get; init; } = 5f;

    /// <summary>A reward collected after a watched advert is this many times the plain one.</summary>
    public int AdvertMultiplier { get; init; } = 3;

    public double BuffSecondsPerAdvert { get; init; } = PlayerModel.BuffSecondsPerAdvert;
    public float ShotSpeedSeconds { get; init; } = 60f;

    // Target skills (seconds of game time) and bosses.
    public float HealShare { get; init; } = 0.3f;
    public float HealFirstDelay { get; init; } = 1f;
    public float HealGap { get; init; } = 5f;
    public float HalfHealBelow { get; init; } = 0.6f;
    public int HalfHealTimes { get; init; } = 3;
    public float ShieldUpSeconds { get; init; } = 3f;
    public float ShieldDownSeconds { get; init; } = 5f;
    public float MissShieldUpSeconds { get; init; } = 3f;
    public float MissShieldDownSeconds { get; init; } = 10f;
    public int BossEvery { get; init; } = 50;
    public int BossChancePercent { get; init; } = 10;
    public int BossMinLevel { get; init; } = 10;

    /// <summary>A boss has this many times its hit points at least (inclusive)...</summary>
    public int BossHpMin { get; init; } = 50;

    /// <summary>...and fewer than this many times (exclusive).</summary>
    public int BossHpMax { get; init; } = 60;

    public float BossExp { get; init; } = 30f;

    // The front watch (seconds of game time): when a target that is not being beaten leaves the front unpaid.
    /// <summary>A boss leaves after this long at the front.</summary>
    public float BossFrontSeconds { get; init; } = 60f;

    /// <summary>An ordinary target leaves after this long under fire without falling to a new low.</summary>
    public float StallSeconds { get; init; } = 20f;

    /// <summary>An ordinary target leaves once, at the pace it is losing hit points, it would need longer than this under fire; or after this long not struck at all.</summary>
    public float FrontCapSeconds { get; init; } = 180f;

    /// <summary>Seconds under fire after which the pace is judged (and judged again every frame while the target keeps more than the commit share).</summary>
    public float PaceSeconds { get; init; } = 10f;

    /// <summary>A strike this recent counts as the target being under fire.</summary>
    public float UnderFireSeconds { get; init; } = 1f;

    /// <summary>Once a target has lost this share of its hit points, only a stall sends it away.</summary>
    public float CommitShare { get; init; } = 0.5f;

    /// <summary>An ordinary target shows the time it has left at the front once it would leave within this.</summary>
    public float LeaveWarnSeconds { get; init; } = 15f;

    // Adverts.
    public int DailyVideoLimit { get; init; } = PlayerRecordModel.DailyVideoLimit;
    public float ShotSpeedBonusGap { get; init; } = 75;
    public float VipBonusGap { get; init; } = 45;
    public float RVAdsTimer { get; init; } = 200;
    public float InterAdsTimer { get; init; } = 150;

    // Guns: the row's growth, and the prices as kills at the level limit's profit.
    public float GunFirstDamage { get; init; } = 40f;
    public float GunDamageGrowth { get; init; } = 1.3f;
    public float GunFirstRate { get; init; } = 1.5f;
    public float GunRateStep { get; init; } = 0.065f;
    public double GunFirstKills { get; init; } = 40;
    public double GunKillGrowth { get; init; } = 1.25;

    /// <summary>Per-gun values that replace the row's.</summary>
    public IReadOnlyList<GunTuning> Guns { get; init; } = Array.Empty<GunTuning>();

    /// <summary>The override for one gun, or null.</summary>
    public GunTuning? Gun(int gunIndex)
    {
        foreach (GunTuning g in Guns)
        {
            if (g.Index == gunIndex)
            {
                return g;
            }
        }
        return null;
    }
}
