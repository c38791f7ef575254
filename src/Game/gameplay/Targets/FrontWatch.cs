using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Targets;

/// <summary>
/// The front watch of one target: a target the player is not beating leaves unpaid, so the line never freezes; one
/// being beaten stays until it dies.
/// </summary>
internal sealed class FrontWatch
{
    Enemy owner;

    float frontSince = -1f;
    float lastStruck = float.NegativeInfinity;

    // The stall: the lowest hit points since the watch (re)started and the seconds under fire without a new low.
    float watchLow;
    float stalled;

    // The pace: the hit points the measure started from and the seconds under fire since.
    float paceFrom;
    float paceSeconds;
    bool committed;

    public FrontWatch(Enemy owner) => this.owner = owner;

    /// <summary>This watch's state carried over to a copy of its target.</summary>
    public FrontWatch CopyFor(Enemy copy)
    {
        var c = (FrontWatch)MemberwiseClone();
        c.owner = copy;
        return c;
    }

    static GameTuning Tuning => GameTuning.Current;

    /// <summary>Game seconds the target has held the front; 0 while it waits in the line.</summary>
    public float FrontTime => frontSince < 0 ? 0f : Time.Seconds - frontSince;

    /// <summary>Game seconds left before a boss at the front walks off.</summary>
    public float BossSecondsLeft => MathF.Max(0f, Tuning.BossFrontSeconds - FrontTime);

    /// <summary>Game seconds before the watch sends the target away as things stand; infinity while it is not at the front or already gone.</summary>
    public float LeaveSecondsLeft
    {
        get
        {
            if (frontSince < 0 || owner.isDie || owner.isLeaving)
            {
                return float.PositiveInfinity;
            }
            if (owner.isBoss)
            {
                return BossSecondsLeft;
            }
            GameTuning t = Tuning;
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

    float SecondsNotStruck => Time.Seconds - MathF.Max(lastStruck, frontSince);

    bool UnderFire => Time.Seconds - lastStruck <= Tuning.UnderFireSeconds;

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
            return rate <= 0f || paceSeconds + watchLow / rate > Tuning.FrontCapSeconds;
        }
    }

    /// <summary>Notes a bullet's strike, shielded or not.</summary>
    public void NoteStrike() => lastStruck = Time.Seconds;

    /// <summary>Counts the stall and the pace afresh from the target's hit points now.</summary>
    public void Restart()
    {
        watchLow = owner.hp;
        stalled = 0f;
        paceFrom = owner.hp;
        paceSeconds = 0f;
    }

    /// <summary>Marks the target's arrival at the front.</summary>
    public void Arrive() => frontSince = Time.Seconds;

    /// <summary>The routine of the target at the front until it walks off; its death stops it with the skill.</summary>
    public IEnumerator Run()
    {
        Restart();
        do
        {
            yield return null;
        }
        while (!Step());
        owner.WalkOff();
    }

    // One frame's watch: true when the target must leave.
    bool Step()
    {
        GameTuning t = Tuning;
        if (owner.isBoss)
        {
            return FrontTime >= t.BossFrontSeconds;
        }
        bool underFire = UnderFire;
        float hp = owner.hp;
        if (hp < watchLow)
        {
            watchLow = hp;
            stalled = 0f;
            committed |= watchLow <= owner.maxHp * (1f - t.CommitShare);
        }
        else if (underFire)
        {
            stalled += Time.DeltaTime;
        }
        if (underFire)
        {
            paceSeconds += Time.DeltaTime;
        }
        return stalled >= t.StallSeconds || SecondsNotStruck >= t.FrontCapSeconds || (paceSeconds >= t.PaceSeconds && PaceTooSlow);
    }
}
