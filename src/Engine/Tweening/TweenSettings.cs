namespace IdleRange.Engine;

/// <summary>Fluent settings for any tween; each returns the tween itself so calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits the given seconds before the tween starts (and takes its start value).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckTiming(tween);
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Repeats the tween; -1 (any negative) repeats without end, 0 plays once.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        CheckTiming(tween);
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Chooses the clock: unscaled time keeps the tween playing while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Sets what the tween is found by for kill and complete by target.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs the callback when the tween reaches its end (replacing an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    static void CheckTiming(Tween tween)
    {
        if (tween.Parent != null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before placing it in a sequence");
        }
    }
}
