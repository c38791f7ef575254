using System.Collections;
using System.Numerics;
using IdleRange.Engine;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Gameplay.Targets;

/// <summary>
/// One block of the line: waiting targets cannot be hurt, and the front one runs its colour's
/// skill, may become a boss, and at zero hit points pays once, advances the line and removes
/// itself.
/// </summary>
public abstract partial class Enemy : Behaviour
{
    public static int BossChancePercent => GameTuning.Current.BossChancePercent;
    public static int BossEvery => GameTuning.Current.BossEvery;
    public static int BossMinLevel => GameTuning.Current.BossMinLevel;
    public static float RewardFactor => GameTuning.Current.KillReward;
    public static float BossRewardFactor => GameTuning.Current.BossReward;
    public const float BossDieSeconds = 2.5f;
    public const float BurstSeconds = 1.5f;

    public float hp;
    public float maxHp;
    public float exp;
    public bool isDie;
    public Color color;
    public bool unbeatable;
    public bool isBoss;
    public GameObject? bossHaff;

    // The renderers of the burst being tinted, reused for every death.
    // One per thread: loops on different threads burst their targets side by side.
    [ThreadStatic]
    static List<MeshRenderer>? burstRenderers;

    Feedback.HitReaction? reaction;

    // The payload of this target's OnEnemyChange, which never changes: made once instead of per hit.
    object[]? changePayload;

    static PlayerModel Player => DataStatic.player;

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
        StartFrontWatch();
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
        NoteStrike();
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
            Spawn(GameAssets.LoadPrefab(EnemyEffects.BossDie), Transform.Position, BossDieSeconds);
            Tweens.Kill(Transform);
            Transform.DOScale(0f, BossDieSeconds).OnComplete(() =>
            {
                PayReward(BossRewardFactor);
                Leave();
            });
            return;
        }
        GameObject? fx = Spawn(burst, Transform.Position, BurstSeconds);
        if (fx != null)
        {
            List<MeshRenderer> renderers = burstRenderers ??= new List<MeshRenderer>();
            fx.GetComponentsInChildren(true, renderers);
            foreach (MeshRenderer r in renderers)
            {
                r.Material.SetColor(Material.ColorProperty, color with { A = r.Material.Color.A });
            }
            renderers.Clear();
        }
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

    IEnumerator DestroyAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Destroy(GameObject);
    }

    /// <summary>A copy of an effect at a point, removed after the given seconds (0 keeps it).</summary>
    protected static GameObject? Spawn(GameObject? template, Vector3 at, float seconds)
    {
        if (!Alive(template))
        {
            return null;
        }
        GameObject fx = Instantiate(template!, at, Quaternion.Identity);
        fx.SetActive(true);
        if (seconds > 0)
        {
            AutoDestroyCom.AutoDestroy(fx, seconds);
        }
        return fx;
    }
}
