using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// A value per engine loop: each loop sees its own, a new loop starts without one, and the value
/// goes when its loop is collected. An optional liveness test makes a destroyed value count as none.
/// </summary>
public sealed class LoopLocal<T> where T : class
{
    readonly ConditionalWeakTable<EngineLoop, T> values = new();
    readonly Func<T, bool>? isLive;
    readonly object gate = new();
    readonly AsyncLocal<Waiting?> waiting = new();
    // The last loop's run value, read without the lock: the per-run state is read every frame.
    volatile Bound? last;

    public LoopLocal(Func<T, bool>? isLive = null)
    {
        this.isLive = isLive;
    }

    /// <summary>The current loop's value if it has a live one, without making one.</summary>
    public T? Existing => EngineLoop.CurrentOrNull is { } loop ? Find(loop) : null;

    /// <summary>The loop's value if it has a live one.</summary>
    public T? Find(EngineLoop loop) => values.TryGetValue(loop, out T? v) && Live(v) ? v : null;

    /// <summary>The current loop's value, made by <paramref name="make"/> when it has no live one.</summary>
    public T GetOrCreate(Func<T> make)
    {
        EngineLoop loop = EngineLoop.Current;
        if (Find(loop) is { } v)
        {
            return v;
        }
        T made = make();
        lock (gate)
        {
            values.AddOrUpdate(loop, made);
            last = null;
        }
        return made;
    }

    /// <summary>
    /// The state of the current run: the current loop's value, made on first use. Between runs (no
    /// loop current) it is a value waiting for the next loop of the same flow, which takes it over on
    /// its first use, so what is set up before a host starts belongs to that host's run.
    /// </summary>
    public T ForRun(Func<T> make)
    {
        EngineLoop? loop = EngineLoop.CurrentOrNull;
        if (loop != null && last is { } hit && hit.Loop == loop)
        {
            return hit.Value;
        }
        lock (gate)
        {
            Waiting? w = waiting.Value;
            if (loop == null)
            {
                if (w == null || w.Taken)
                {
                    waiting.Value = w = new Waiting(make());
                }
                return w.Value;
            }
            if (values.TryGetValue(loop, out T? v))
            {
                last = new Bound(loop, v);
                return v;
            }
            T taken;
            if (w != null && !w.Taken)
            {
                taken = w.Value;
                w.Taken = true;
            }
            else
            {
                taken = make();
            }
            values.AddOrUpdate(loop, taken);
            last = new Bound(loop, taken);
            return taken;
        }
    }

    /// <summary>Binds <paramref name="value"/> to the current loop; null unbinds (and, between runs, drops a waiting value).</summary>
    public void Set(T? value)
    {
        lock (gate)
        {
            SetLocked(value);
            last = null;
        }
    }

    void SetLocked(T? value)
    {
        if (value == null)
        {
            if (EngineLoop.CurrentOrNull is { } current)
            {
                values.Remove(current);
            }
            else if (waiting.Value is { } w)
            {
                w.Taken = true;
            }
            return;
        }
        values.AddOrUpdate(EngineLoop.Current, value);
    }

    bool Live(T v) => isLive == null || isLive(v);

    sealed record Bound(EngineLoop Loop, T Value);

    // Taken once: the flow's copy may outlive the take-over when a loop took it in a child flow.
    sealed class Waiting(T value)
    {
        public T Value { get; } = value;

        public bool Taken { get; set; }
    }
}
