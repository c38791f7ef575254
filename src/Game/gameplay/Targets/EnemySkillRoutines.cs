/*
 * Supplies the coroutine for each skill, given the target it acts on; the class keeps no state, so
 * the pacing and the heals left live in each iterator's locals. Enemy.StartSkill asks For and runs
 * the result on the target itself, which is why Enemy's StopAllCoroutines ends a loop wherever it
 * waits. Healing goes through Heal, shields work by flipping unbeatable, and movement is handed to
 * a tween that outlives its routine.
 */
using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Targets;

/// <summary>The colour skills, as routines the front target runs on game time.</summary>
internal static class EnemySkillRoutines
{
    /// <summary>The routine of a skill for a target, or null for a target without one.</summary>
    public static IEnumerator? For(Enemy e, EnemySkill skill) => skill switch
    {
        EnemySkill.ResumeSelf => ResumeSelf(e),
        EnemySkill.HalfResumeSelf => HalfResumeSelf(e),
        EnemySkill.MoveSelf => MoveSelf(e.Transform),
        EnemySkill.MoveSelfUp => MoveSelfUp(e.Transform),
        EnemySkill.ShieldSelf => ShieldSelf(e),
        EnemySkill.MissShieldSelf => MissShieldSelf(e),
        _ => null,
    };

    static IEnumerator ResumeSelf(Enemy e)
    {
        GameTuning t = GameTuning.Current;
        GameObject? heal = GameAssets.LoadPrefab(EnemyEffects.HealBig);
        yield return new WaitForSeconds(t.HealFirstDelay);
        var gap = new WaitForSeconds(t.HealGap);
        while (true)
        {
            if (e.hp < e.maxHp)
            {
                Heal(e, heal);
            }
            yield return gap;
        }
    }

    static IEnumerator HalfResumeSelf(Enemy e)
    {
        GameObject? heal = GameAssets.LoadPrefab(EnemyEffects.HealBig);
        yield return new WaitForSeconds(0.5f);
        int addTimes = GameTuning.Current.HalfHealTimes;
        float below = GameTuning.Current.HalfHealBelow;
        var second = new WaitForSeconds(1f);
        var half = new WaitForSeconds(0.5f);
        while (true)
        {
            // Exactly at the threshold counts as healthy: with HalfHealBelow at 0.5 and maxHp at
            // 200, 100 waits and 99 heals.
            if (e.hp >= below * e.maxHp)
            {
                yield return second;
                continue;
            }
            // Reached only below the threshold, so a routine with no heals left lingers until it
            // finds the target low once more.
            if (addTimes == 0)
            {
                yield break;
            }
            Heal(e, heal);
            // Comes after Heal, as the watch takes both its new low and its pace start from hp.
            e.RestartStallWatch();
            addTimes--;
            yield return half;
            yield return second;
        }
    }

    static void Heal(Enemy e, GameObject? effect)
    {
        e.hp += Enemy.HealShare * e.maxHp;
        EnemyEffects.Spawn(effect, e.Transform.Position + Enemy.HealOffset, 0f);
        e.hp = MathF.Min(e.hp, e.maxHp);
        TargetChange.Raise(e);
    }

    static IEnumerator MoveSelf(Transform t)
    {
        yield return new WaitForSeconds(0.5f);
        // The endless loop belongs to the tween, so stopping coroutines leaves it running; the
        // target set here is what Tweens.Kill goes by.
        Tween.Sequence()
            .Append(t.DOLocalMoveX(-2.5f, 0.5f))
            .Append(t.DOLocalMoveX(2.5f, 1f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(t);
    }

    static IEnumerator MoveSelfUp(Transform t)
    {
        yield return new WaitForSeconds(0.5f);
        // The closing pause is played again at the start of the backward pass, so the target rests
        // at height 5 for a full second.
        Tween.Sequence()
            .Append(t.DOLocalMoveY(7f, 0.5f))
            .Append(t.DOLocalMoveY(5f, 0.5f))
            .AppendInterval(0.5f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(t);
    }

    static IEnumerator ShieldSelf(Enemy e)
    {
        GameTuning t = GameTuning.Current;
        GameObject? shield = GameAssets.LoadPrefab(EnemyEffects.ShieldPurple);
        yield return new WaitForSeconds(1f);
        var up = new WaitForSeconds(t.ShieldUpSeconds);
        var down = new WaitForSeconds(t.ShieldDownSeconds);
        while (true)
        {
            // Hits in this phase cost no hp but still reach NoteStrike, so for an ordinary target
            // under fire the stall clock runs on behind the shield.
            e.unbeatable = true;
            EnemyEffects.Spawn(shield, e.Transform.Position, 0f);
            yield return up;
            e.unbeatable = false;
            yield return down;
        }
    }

    static IEnumerator MissShieldSelf(Enemy e)
    {
        GameTuning t = GameTuning.Current;
        GameObject? shield = GameAssets.LoadPrefab(EnemyEffects.MissShieldSkill);
        yield return new WaitForSeconds(1f);
        var up = new WaitForSeconds(t.MissShieldUpSeconds);
        var down = new WaitForSeconds(t.MissShieldDownSeconds);
        while (true)
        {
            e.unbeatable = true;
            // Without the prefab only the visual is missing; the flag still rises and falls.
            GameObject? fx = shield == null ? null : EngineObject.Instantiate(shield, e.Transform.Position + Enemy.MissShieldOffset, Quaternion.Identity);
            if (fx != null)
            {
                fx.Transform.LocalScale = Vector3.Zero;
                fx.SetActive(true);
                fx.Transform.DOScale(2f, 0.3f);
            }
            yield return up;
            if (fx != null)
            {
                // The flag falls when the shrink ends, not when it starts, so protection lasts 0.3
                // s past MissShieldUpSeconds. MissShieldDownSeconds must be longer than that, or
                // the callback would clear the next round's shield.
                fx.Transform.DOScale(0f, 0.3f).OnComplete(() =>
                {
                    e.unbeatable = false;
                    EngineObject.Destroy(fx);
                });
            }
            else
            {
                e.unbeatable = false;
            }
            yield return down;
        }
    }
}
