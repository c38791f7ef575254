/*
 * Turns a target's EnemySkill into a coroutine that runs while the target holds the front.
 * StartSkill picks one iterator and starts it on the target, so the StopAllCoroutines in Die and
 * WalkOff also ends its endless loop. The healing routines change hp through Heal, the shield
 * routines switch unbeatable, which TakeDamage reads before it subtracts damage, and the movement
 * routines only build a looping tween. StartSkill has to follow the base OnEnter, which clears
 * unbeatable and decides isBoss.
 */
using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Targets;

// The colour skills, run as routines of the front target on game time.
public abstract partial class Enemy
{
    public static float HealShare => GameTuning.Current.HealShare;
    public static readonly Vector3 HealOffset = new(0f, -1.6f, 0f);
    public static readonly Vector3 MissShieldOffset = new(0f, 0f, -1.5f);

    /// <summary>Starts the skill unless the disable-skill buff silences it; bosses are never silenced.</summary>
    protected void StartSkill(EnemySkill skill)
    {
        if (DataStatic.player.GetDisableSkillBuff() && !isBoss)
        {
            return;
        }
        // Calling an iterator method runs none of its body yet; that begins once StartCoroutine
        // takes it. None falls through to null and starts nothing.
        IEnumerator? routine = skill switch
        {
            EnemySkill.ResumeSelf => ResumeSelf(),
            EnemySkill.HalfResumeSelf => HalfResumeSelf(),
            EnemySkill.MoveSelf => MoveSelf(),
            EnemySkill.MoveSelfUp => MoveSelfUp(),
            EnemySkill.ShieldSelf => ShieldSelf(),
            EnemySkill.MissShieldSelf => MissShieldSelf(),
            _ => null,
        };
        if (routine != null)
        {
            StartCoroutine(routine);
        }
    }

    IEnumerator ResumeSelf()
    {
        GameTuning t = GameTuning.Current;
        GameObject? heal = GameAssets.LoadPrefab(EnemyEffects.HealBig);
        yield return new WaitForSeconds(t.HealFirstDelay);
        var gap = new WaitForSeconds(t.HealGap);
        while (true)
        {
            // A full target skips the heal but keeps the rhythm, so a hit just after this check
            // waits almost a whole HealGap. The stall watch is not restarted here: if these
            // unlimited heals outpace the gun, the old low stands and an ordinary target under
            // fire finally walks off.
            if (hp < maxHp)
            {
                Heal(heal);
            }
            yield return gap;
        }
    }

    IEnumerator HalfResumeSelf()
    {
        GameObject? heal = GameAssets.LoadPrefab(EnemyEffects.HealBig);
        yield return new WaitForSeconds(0.5f);
        int addTimes = GameTuning.Current.HalfHealTimes;
        float below = GameTuning.Current.HalfHealBelow;
        var second = new WaitForSeconds(1f);
        var half = new WaitForSeconds(0.5f);
        while (true)
        {
            if (hp >= below * maxHp)
            {
                yield return second;
                continue;
            }
            if (addTimes == 0)
            {
                yield break;
            }
            Heal(heal);
            // Has to follow Heal, because the watch takes its new low from hp.
            RestartStallWatch();
            addTimes--;
            yield return half;
            yield return second;
        }
    }

    void Heal(GameObject? effect)
    {
        // May overshoot until the cap below, which comes before the event: with a HealShare of
        // 0.25, 180 of 200 becomes 230, then 200.
        hp += HealShare * maxHp;
        Spawn(effect, Transform.Position + HealOffset, 0f);
        hp = MathF.Min(hp, maxHp);
        TargetChange.Raise(this);
    }

    IEnumerator MoveSelf()
    {
        yield return new WaitForSeconds(0.5f);
        // From x = 0 both legs run at 5 units a second, and Yoyo plays every second pass
        // backwards. The coroutine ends here while the tween goes on, so SetTarget is what lets
        // Tweens.Kill(Transform) stop it.
        Tween.Sequence()
            .Append(Transform.DOLocalMoveX(-2.5f, 0.5f))
            .Append(Transform.DOLocalMoveX(2.5f, 1f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Transform);
    }

    IEnumerator MoveSelfUp()
    {
        yield return new WaitForSeconds(0.5f);
        Tween.Sequence()
            .Append(Transform.DOLocalMoveY(7f, 0.5f))
            .Append(Transform.DOLocalMoveY(5f, 0.5f))
            .AppendInterval(0.5f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Transform);
    }

    IEnumerator ShieldSelf()
    {
        GameTuning t = GameTuning.Current;
        GameObject? shield = GameAssets.LoadPrefab(EnemyEffects.ShieldPurple);
        yield return new WaitForSeconds(1f);
        var up = new WaitForSeconds(t.ShieldUpSeconds);
        var down = new WaitForSeconds(t.ShieldDownSeconds);
        while (true)
        {
            unbeatable = true;
            Spawn(shield, Transform.Position, 0f);
            yield return up;
            unbeatable = false;
            yield return down;
        }
    }

    IEnumerator MissShieldSelf()
    {
        GameTuning t = GameTuning.Current;
        GameObject? shield = GameAssets.LoadPrefab(EnemyEffects.MissShieldSkill);
        yield return new WaitForSeconds(1f);
        var up = new WaitForSeconds(t.MissShieldUpSeconds);
        var down = new WaitForSeconds(t.MissShieldDownSeconds);
        while (true)
        {
            unbeatable = true;
            GameObject? fx = shield == null ? null : Instantiate(shield, Transform.Position + MissShieldOffset, Quaternion.Identity);
            if (fx != null)
            {
                fx.Transform.LocalScale = Vector3.Zero;
                fx.SetActive(true);
                fx.Transform.DOScale(2f, 0.3f);
            }
            yield return up;
            if (fx != null)
            {
                // The shield holds until the shrink completes, so the exposed time is 0.3 s
                // shorter than MissShieldDownSeconds: 3 s down would leave 2.7 s.
                fx.Transform.DOScale(0f, 0.3f).OnComplete(() =>
                {
                    unbeatable = false;
                    Destroy(fx);
                });
            }
            else
            {
                unbeatable = false;
            }
            yield return down;
        }
    }
}
