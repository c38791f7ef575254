using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Targets;

// The front watch: a target the player is not beating leaves the front without paying, so a target
// that heals faster than the gun hurts it, or one far too tough for the gun, never freezes the line;
// a target the player is beating stays until it dies.
public abstract partial class Enemy
{
    public const float WalkOffSeconds = 0.5f;

    /// <summary>Set once, when the target starts to walk off; it can no longer be hurt or pay.</summary>
    public bool isLeaving;

    float frontSince = -1f;
    float lastStruck = float.NegativeInfinity;

    // The stall: the lowest hit points since the watch (re)started and the seconds under fire without a new low.
    float watchLow;
    float stalled;

    // The pace: the hit points the measure started from and the seconds under fire since.
    float paceFrom;
    float paceSeconds;
    bool committed;

    static GameTuning Watch => GameTuning.Current;

    /// <summary>Game seconds this target has held the front; 0 while it waits in the line.</summary>
    public float FrontTime => frontSince < 0 ? 0f : Time.Seconds - frontSince;

    /// <summary>Game seconds left before a boss at the front walks off.</summary>
    public float BossSecondsLeft => MathF.Max(0f, Watch.BossFrontSeconds - FrontTime);

    /// <summary>
    /// Game seconds before the watch sends this target away as things stand (a boss's minute, an
    /// ordinary target's stall, its too slow pace or its time not struck); infinity while it is not at
    /// the front or already gone.
    /// </summary>
    public float LeaveSecondsLeft
    {
        get
        {
            if (frontSince < 0 || isDie || isLeaving)
            {
                return float.PositiveInfinity;
            }
            if (isBoss)
            {
                return BossSecondsLeft;
            }
            GameTuning t = Watch;
            float left = t.FrontCapSeconds - SecondsNotStruck;
            if (stalled > 0f)
            {
                left = MathF.Min(left, t.StallSeconds - stalled);
            }
            if (PaceTooSlow)
            {
                left = MathF.Min(left, t.PaceSeconds - paceSeconds);
            }
            return MathF.Max(0f, left);
        }
    }

    /// <summary>The watch shows this target's time left: a boss, or an ordinary target that would leave soon.</summary>
    public bool ShowsLeaveTime => isBoss ? LeaveSecondsLeft < float.PositiveInfinity : LeaveSecondsLeft <= Watch.LeaveWarnSeconds;

    float SecondsNotStruck => Time.Seconds - MathF.Max(lastStruck, frontSince);

    bool UnderFire => Time.Seconds - lastStruck <= Watch.UnderFireSeconds;

    // At the pace it has lost hit points under fire, the rest would take it past the cap.
    bool PaceTooSlow
    {
        get
        {
            if (committed || paceSeconds <= 0f)
            {
                return false;
            }
            float rate = (paceFrom - watchLow) / paceSeconds;
            return rate <= 0f || paceSeconds + watchLow / rate > Watch.FrontCapSeconds;
        }
    }

    /// <summary>Starts the watch when the target reaches the front; its death stops it with the skill.</summary>
    protected void StartFrontWatch()
    {
        frontSince = Time.Seconds;
        StartCoroutine(FrontWatch());
    }

    /// <summary>Notes a bullet's strike, shielded or not.</summary>
    protected void NoteStrike() => lastStruck = Time.Seconds;

    /// <summary>
    /// Counts the stall and the pace afresh from the hit points a heal left: after a heal the target can
    /// make only a few times, digging back under the old low is the gun getting through it, not a stall.
    /// </summary>
    protected void RestartStallWatch()
    {
        watchLow = hp;
        stalled = 0f;
        paceFrom = hp;
        paceSeconds = 0f;
    }

    IEnumerator FrontWatch()
    {
        RestartStallWatch();
        while (true)
        {
            yield return null;
            GameTuning t = Watch;
            if (isBoss)
            {
                if (FrontTime >= t.BossFrontSeconds)
                {
                    break;
                }
                continue;
            }
            bool underFire = UnderFire;
            if (hp < watchLow)
            {
                watchLow = hp;
                stalled = 0f;
                committed |= watchLow <= maxHp * (1f - t.CommitShare);
            }
            else if (underFire)
            {
                stalled += Time.DeltaTime;
            }
            if (underFire)
            {
                paceSeconds += Time.DeltaTime;
            }
            if (stalled >= t.StallSeconds || SecondsNotStruck >= t.FrontCapSeconds || (paceSeconds >= t.PaceSeconds && PaceTooSlow))
            {
                break;
            }
        }
        WalkOff();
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
}
