namespace IdleRange.Engine;

/// <summary>
/// Kill, complete and count the current loop's tweens by their target. Tweens placed in a sequence
/// belong to it and are reached only through the sequence (give it a target with SetTarget).
/// </summary>
public static class Tweens
{
    /// <summary>Kills every tween on the target (with <paramref name="complete"/>, jumping each to its end first); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenManager? m = TweenManager.Existing;
        if (m == null)
        {
            return 0;
        }
        return complete ? m.ForTarget(target, static t => t.Kill(true)) : m.ForTarget(target, static t => t.Kill());
    }

    /// <summary>Completes every tween on the target that can complete (endless loops go on); returns how many it tried.</summary>
    public static int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenManager.Existing?.ForTarget(target, static t => t.Complete()) ?? 0;
    }

    public static void KillAll(bool complete = false) => TweenManager.Existing?.KillAll(complete);

    /// <summary>True while a tween on the target is active.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return (TweenManager.Existing?.ForTarget(target, static _ => { }) ?? 0) > 0;
    }

    /// <summary>Active top-level tweens of the current loop.</summary>
    public static int ActiveCount => TweenManager.Existing?.ActiveCount ?? 0;
}
