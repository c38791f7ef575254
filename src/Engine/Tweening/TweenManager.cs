namespace IdleRange.Engine;

/// <summary>
/// Plays every top-level tween of one loop once per frame, after routines, on scaled or unscaled
/// time. New tweens wait until the next step and finished ones are swept after the walk, so no list
/// changes while walked.
/// </summary>
internal sealed class TweenManager
{
    readonly EngineLoop loop;
    readonly List<Tween> active = new(256);
    readonly List<Tween> pending = new(64);
    readonly List<Tween> matches = new();
    bool matching;

    internal TweenManager(EngineLoop loop)
    {
        this.loop = loop;
    }

    /// <summary>The current loop's manager.</summary>
    internal static TweenManager ForCurrentLoop() => EngineLoop.Current.Tweens;

    /// <summary>The current loop's manager, or null when there is no loop.</summary>
    internal static TweenManager? Existing => EngineLoop.CurrentOrNull?.Tweens;

    internal int ActiveCount
    {
        get
        {
            int n = 0;
            CountActive(active, ref n);
            CountActive(pending, ref n);
            return n;
        }
    }

    internal void Add(Tween tween) => pending.Add(tween);

    /// <summary>Calls the action on every live top-level tween with the target; callbacks it runs may add tweens safely.</summary>
    internal int ForTarget(object target, Action<Tween> action)
    {
        List<Tween> found = matching ? new List<Tween>() : matches;
        bool outer = !matching;
        matching = true;
        try
        {
            Collect(active, target, found);
            Collect(pending, target, found);
            for (int i = 0; i < found.Count; i++)
            {
                action(found[i]);
            }
            return found.Count;
        }
        finally
        {
            found.Clear();
            if (outer)
            {
                matching = false;
            }
        }
    }

    internal void KillAll(bool complete)
    {
        List<Tween> all = new(active.Count + pending.Count);
        all.AddRange(active);
        all.AddRange(pending);
        foreach (Tween t in all)
        {
            if (t.IsActive && t.Parent == null)
            {
                t.Kill(complete);
            }
        }
    }

    internal void Step()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].IsActive && pending[i].Parent == null)
            {
                active.Add(pending[i]);
            }
        }
        pending.Clear();
        float scaled = loop.Time.DeltaTime;
        float unscaled = loop.Time.UnscaledDeltaTime;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = active[i];
            if (!t.IsActive || t.Parent != null)
            {
                continue;
            }
            try
            {
                t.Advance(t.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                t.Stop();
                EngineLoop.Report(null, e);
            }
        }
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Tween t = active[i];
            if (t.IsActive && t.Parent == null)
            {
                active[kept++] = t;
            }
        }
        active.RemoveRange(kept, count - kept);
    }

    static void Collect(List<Tween> list, object target, List<Tween> into)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Tween t = list[i];
            if (t.IsActive && t.Parent == null && ReferenceEquals(t.Target, target))
            {
                into.Add(t);
            }
        }
    }

    static void CountActive(List<Tween> list, ref int n)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive && list[i].Parent == null)
            {
                n++;
            }
        }
    }
}
