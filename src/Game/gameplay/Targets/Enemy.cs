using System.Collections;
using System.Numerics;
using IdleRange.Engine;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Gameplay.Targets;

/// <summary>
/// One block of the line: the front one runs its colour's skill, may become a boss, and at zero hit points pays once
/// and removes itself.
/// </summary>
public abstract class Enemy : Behaviour
{
    // Waiting targets cannot be hurt; its FrontWatch sends it away unpaid when it is not being beaten;
    // EnemySkillRoutines run the skills.

    public static int BossChancePercent => GameTuning.Current.BossChancePercent;
    public static int BossEvery => GameTuning.Current.BossEvery;
    public static int BossMinLevel => GameTuning.Current.BossMinLevel;
    public static float RewardFactor => GameTuning.Current.KillReward;
    public static float BossRewardFactor => GameTuning.Current.BossReward;
    public const float BossDieSeconds = 2.5f;
    public const float BurstSeconds = 1.5f;
    public const float WalkOffSeconds = 0.5f;
    public static float HealShare => GameTuning.Current.HealShare;
    public static readonly Vector3 HealOffset = new(0f, -1.6f, 0f);
    public static readonly Vector3 MissShieldOffset = new(0f, 0f, -1.5f);

    public float hp;
    public float maxHp;
    public float exp;
    public bool isDie;
    public Color color;
    public bool unbeatable;
    public bool isBoss;
    public GameObject? bossHaff;

    /// <summary>Set once, when the target starts to walk off; it can no longer be hurt or pay.</summary>
    public bool isLeaving;

    Feedback.HitReaction? reaction;
    FrontWatch watch;

    // The payload of this target's OnEnemyChange, which never changes: made once instead of per hit.
    object[]? changePayload;

    protected Enemy() => watch = new FrontWatch(this);

    static PlayerModel Player => DataStatic.player;

    /// <summary>Game seconds this target has held the front; 0 while it waits in the line.</summary>
    public float FrontTime => watch.FrontTime;

    /// <summary>Game seconds left before a boss at the front walks off.</summary>
    public float BossSecondsLeft => watch.BossSecondsLeft;

    /// <summary>
    /// Game seconds before the watch sends this target away as things stand (a boss's minute, an
    /// ordinary target's stall, its too slow pace or its time not struck); infinity while it is not at
    /// the front or already gone.
    /// </summary>
    public float LeaveSecondsLeft => watch.LeaveSecondsLeft;

    /// <summary>The watch shows this target's time left: a boss, or an ordinary target that would leave soon.</summary>
    public bool ShowsLeaveTime => isBoss ? LeaveSecondsLeft < float.PositiveInfinity : LeaveSecondsLeft <= GameTuning.Current.LeaveWarnSeconds;

    /// <summary>The payload that names this target in <see cref="TargetChange"/>.</summary>
    internal object[] ChangePayload => changePayload is { } p && ReferenceEquals(p[0], this) ? p : changePayload = new object[] { this };

    /// <summary>Runs when the target is created; fixes its hit points and experience at the player's current level.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Called when the target becomes the front one: it can be hurt and may become a boss.</summary>
    public virtual void OnEnter()
    {
        unbeatable = false;
        AppStatic.BoosTimer--;
        if (AppStatic.BoosTimer <= 0 && Player.GetLevel() >= BossMinLevel && Rng.Range(0, 100) < BossChancePercent)
        {
            isBoss = true;
            AppStatic.BoosTimer = BossEvery;
            OnBoss();
        }
        watch.Arrive();
        StartCoroutine(watch.Run());
    }

    public virtual void OnBoss()
    {
        GameObject? show = GameAssets.LoadPrefab(EnemyEffects.BossShow);
        if (show != null)
        {
            bossHaff = Instantiate(show, Transform);
            bossHaff.Transform.LocalPosition = Vector3.Zero;
            bossHaff.SetActive(true);
        }
        int f = Rng.Range(GameTuning.Current.BossHpMin, GameTuning.Current.BossHpMax);
        hp = maxHp = hp * f;
        exp *= GameTuning.Current.BossExp;
    }

    /// <summary>A bullet's hit; the damage already holds the gun, the upgrade and the triple-damage buff.</summary>
    public virtual void Detect(float damage)
    {
    }

    protected override void Awake() => Init();

    // A copy made from a template gets a watch of its own.
    protected override void OnCloned()
    {
        base.OnCloned();
        watch = watch.CopyFor(this);
    }

    /// <summary>Starts the skill unless the disable-skill buff silences it; bosses are never silenced.</summary>
    protected void StartSkill(EnemySkill skill)
    {
        if (DataStatic.player.GetDisableSkillBuff() && !isBoss)
        {
            return;
        }
        if (EnemySkillRoutines.For(this, skill) is { } routine)
        {
            StartCoroutine(routine);
        }
    }

    /// <summary>
    /// Counts the stall and the pace afresh from the hit points a heal left: after a heal the target can
    /// make only a few times, digging back under the old low is the gun getting through it, not a stall.
    /// </summary>
    internal void RestartStallWatch() => watch.Restart();

    /// <summary>Sets the values of a new target from its table row.</summary>
    protected void InitFrom(EnemyTable.Row row)
    {
        hp = maxHp = row.Hp * Player.GetHpLevel();
        exp = row.Exp * (1 + 0.02f * Player.GetLevel());
        isDie = false;
        unbeatable = true;
        MeshRenderer? body = GetComponentInChildren<MeshRenderer>(true);
        color = body != null ? body.Material.Color : Color.White;
    }

    /// <summary>The front part of a hit: false when a shield or the waiting state swallows it.</summary>
    protected bool TakeDamage(float damage)
    {
        watch.NoteStrike();
        if (unbeatable)
        {
            return false;
        }
        GameFeedback.Vibrate();
        hp -= damage;
        reaction ??= GetComponent<Feedback.HitReaction>();
        reaction?.Play();
        return true;
    }

    /// <summary>The rest of a hit: the events while alive, then death once.</summary>
    protected void AfterHit(float damage, GameObject? burst)
    {
        if (!isDie)
        {
            TargetChange.Raise(this);
            var at = Transform.Position + new Vector3(Rng.Range(-2.5f, 2.5f), Rng.Range(1.2f, 2.5f), 0f);
            DamageShown.Raise(at, damage);
        }
        if (hp <= 0 && !isDie)
        {
            Die(burst);
        }
    }

    void Die(GameObject? burst)
    {
        isDie = true;
        StopAllCoroutines();
        GameFeedback.Kill(Transform.Position);
        if (isBoss)
        {
            if (Alive(bossHaff))
            {
                Destroy(bossHaff);
            }
            EnemyEffects.Spawn(GameAssets.LoadPrefab(EnemyEffects.BossDie), Transform.Position, BossDieSeconds);
            Tweens.Kill(Transform);
            Transform.DOScale(0f, BossDieSeconds).OnComplete(() =>
            {
                PayReward(BossRewardFactor);
                Leave();
            });
            return;
        }
        EnemyEffects.Tint(EnemyEffects.Spawn(burst, Transform.Position, BurstSeconds), color);
        PayReward(RewardFactor);
        Leave();
    }

    void PayReward(float k)
    {
        PlayerModel p = Player;
        BigInteger paid = NumberUtils.Mutifloat(NumberUtils.Mutifloat(p.GetPorfit(), k), p.GetEarnSpd());
        DataStatic.statistics?.RecordKill(isBoss, paid);
        p.SetCoin(p.GetCoin() + paid, false, Vector3.Zero);
        p.SetLevelUpSec(p.GetLevelUpSec() + new BigInteger(MathF.Floor(exp * p.GetExp())));
    }

    void Leave()
    {
        // The scene's controller is known; the search over every object is only the fallback.
        S2? scene = Alive(S2.inst) ? S2.inst : FindObjectOfType<S2>();
        scene?.EnemyMove(this);
        // The dead target stays, and stops the rest of a volley, until the end of the frame.
        StartCoroutine(DestroyAtEndOfFrame());
    }

    /// <summary>Leaves the front unbeaten: no reward, the line moves on at once and the target shrinks away.</summary>
    public void WalkOff()
    {
        if (isDie || isLeaving)
        {
            return;
        }
        isLeaving = true;
        unbeatable = true;
        StopAllCoroutines();
        Log.Info($"{(isBoss ? "Boss" : "Target")} {Name} left the front unbeaten after {FrontTime:0.0} s at {hp:0}/{maxHp:0} hit points");
        if (Alive(bossHaff))
        {
            Destroy(bossHaff);
        }
        // Bullets fly on to the next target while this one shrinks away.
        foreach (Collider c in GetComponentsInChildren<Collider>(true))
        {
            c.Enabled = false;
        }
        Tweens.Kill(Transform);
        S2? scene = Alive(S2.inst) ? S2.inst : FindObjectOfType<S2>();
        scene?.EnemyMove(this);
        Transform.DOScale(0f, WalkOffSeconds).OnComplete(() => Destroy(GameObject));
    }

    IEnumerator DestroyAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Destroy(GameObject);
    }
}
