namespace IdleRange.Engine;

/// <summary>
/// Tweens, pauses and callbacks placed on one timeline and played as a single tween. Build the
/// whole timeline before it first plays: a placed tween takes its start value when first reached.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Item> items = new();
    float lastStart;

    public Sequence()
    {
        Ease = Ease.Linear;
    }

    /// <summary>Places the tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places the tween at the start of the previously placed one, so both play together.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Places the tween at a time of the timeline (its own delay added), overlapping what is there.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || tween.Parent != null || tween.HasBegun || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a tween that has not started yet can be placed in a sequence");
        }
        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween with endless loops cannot be placed in a sequence", nameof(tween));
        }
        tween.Parent = this;
        Place(new Item(Math.Max(0f, at) + tween.Delay, tween.FullDuration, tween, null));
        lastStart = at;
        return this;
    }

    /// <summary>Adds a pause of the given seconds at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Place(new Item(Math.Max(0f, at), 0f, null, callback));
        return this;
    }

    internal override bool TargetsAlive()
    {
        if (!base.TargetsAlive())
        {
            return false;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { } t && !t.TargetsAlive())
            {
                return false;
            }
        }
        return true;
    }

    private protected override void Play(float from, float to, bool fresh, bool silent)
    {
        float a = Math.Clamp(from, 0f, 1f) * Duration;
        float b = Math.Clamp(to, 0f, 1f) * Duration;
        if (b > a || (b == a && fresh))
        {
            Forward(a, b, fresh, silent);
        }
        else if (b < a)
        {
            Backward(a, b, fresh, silent);
        }
    }

    private protected override void Jump(float progress)
    {
        if (progress <= 0f)
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                if (items[i].Tween is { HasBegun: true } t)
                {
                    t.MoveTo(0f, true);
                }
            }
            return;
        }
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Tween?.MoveTo(items[i].Span, true);
        }
    }

    // Forward over (a, b]: items are in start order, so later ones win where they overlap.
    void Forward(float a, float b, bool fresh, bool silent)
    {
        for (int i = 0; i < items.Count; i++)
        {
            Item it = items[i];
            if (it.Start > b)
            {
                break;
            }
            if (fresh ? it.End < a : it.End <= a)
            {
                continue;
            }
            Run(it, b, silent);
        }
    }

    // Backward over [b, a): in reverse order, so the earliest item sets shared values last.
    void Backward(float a, float b, bool fresh, bool silent)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            Item it = items[i];
            if ((fresh ? it.Start > a : it.Start >= a) || it.End < b)
            {
                continue;
            }
            Run(it, b, silent);
        }
    }

    static void Run(Item it, float at, bool silent)
    {
        if (it.Tween != null)
        {
            it.Tween.MoveTo(at - it.Start, silent);
        }
        else if (!silent)
        {
            EngineLoop.Guard(null, it.Callback);
        }
    }

    void Place(Item item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start)
        {
            i--;
        }
        items.Insert(i, item);
        Duration = Math.Max(Duration, item.End);
    }

    void CheckOpen()
    {
        if (HasBegun || Parent != null)
        {
            throw new InvalidOperationException("A sequence's timeline is fixed once it has started or been placed in another sequence");
        }
    }

    readonly record struct Item(float Start, float Span, Tween? Tween, Action? Callback)
    {
        public float End => Start + Span;
    }
}
