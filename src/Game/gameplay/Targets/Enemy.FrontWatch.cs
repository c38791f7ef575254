using System.Collections;

namespace IdleRange.Game.Gameplay.Targets;

// The front watch: a target that holds the front too long walks off without paying, so a target
// that heals faster than the gun hurts it, or a boss too tough for the gun, never freezes the line.
public abstract partial class Enemy
{
    /// <summary>Game seconds a boss has at the front before it walks off unbeaten.</summary>
    public const float BossSeconds = 60f;

    /// <summary>Game seconds of being struck without falling to a new low before an ordinary target walks off.</summary>
    public const float StallSeconds = 20f;

    /// <summary>Game seconds an ordinary target may hold the front in any case.</summary>
    public const float FrontSeconds = 180f;

    /// <summary>A strike this recent (game seconds) counts as the target being under fire.</summary>
    public const float UnderFireSeconds = 1f;

    public const float WalkOffSeconds = 0.5f;

    /// <summary>Set once, when the target starts to walk off; it can no longer be hurt or pay.</summary>
    public bool isLeaving;

    float frontSince = -1f;
    float lastStruck = float.NegativeInfinity;
    float watchLow;
    float stalled;

    /// <summary>Game seconds this target has held the front; 0 while it waits in the line.</summary>
    public float FrontTime => frontSince < 0 ? 0f : Time.Seconds - frontSince;

    /// <summary>Game seconds left before a boss at the front walks off.</summary>
    public float BossSecondsLeft => MathF.Max(0f, BossSeconds - FrontTime);

    /// <summary>Starts the watch when the target reaches the front; its death stops it with the skill.</summary>
    protected void StartFrontWatch()
    {
        frontSince = Time.Seconds;
        StartCoroutine(FrontWatch());
    }

    /// <summary>Notes a bullet's strike, shielded or not.</summary>
    protected void NoteStrike() => lastStruck = Time.Seconds;

    /// <summary>
    /// Counts the stall afresh from the hit points a heal left: after a heal the target can make only
    /// a few times, digging back under the old low is the gun getting through it, not a stall.
    /// </summary>
    protected void RestartStallWatch()
    {
        watchLow = hp;
        stalled = 0f;
    }

    IEnumerator FrontWatch()
    {
        RestartStallWatch();
        while (true)
        {
            yield return null;
            if (isBoss)
            {
                if (FrontTime >= BossSeconds)
                {
                    break;
                }
                continue;
            }
            if (hp < watchLow)
            {
                watchLow = hp;
                stalled = 0f;
            }
            else if (Time.Seconds - lastStruck <= UnderFireSeconds)
            {
                stalled += Time.DeltaTime;
            }
            if (stalled >= StallSeconds || FrontTime >= FrontSeconds)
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
