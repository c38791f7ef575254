using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// A value per run: each run in scope sees its own, a new run starts without one, and the value goes
/// when its run is collected. With no run in scope every member throws, as the static facades do. An
/// optional liveness test makes a destroyed value count as none.
/// </summary>
public sealed class LoopLocal<T> where T : class
{
    readonly ConditionalWeakTable<EngineLoop, T> values = new();
    readonly Func<T, bool>? isLive;
    readonly object gate = new();
    // The last run's value, read without the lock: the per-run state is read every frame.
    volatile Bound? last;

    public LoopLocal(Func<T, bool>? isLive = null)
    {
        this.isLive = isLive;
    }

    /// <summary>The run's value if it has a live one, without making one.</summary>
    public T? Existing => Find(EngineLoop.Current);

    /// <summary>The value of <paramref name="loop"/> if it has a live one.</summary>
    public T? Find(EngineLoop loop) => values.TryGetValue(loop, out T? v) && Live(v) ? v : null;

    /// <summary>The run's value, made by <paramref name="make"/> when it has no live one.</summary>
    public T GetOrCreate(Func<T> make)
    {
        EngineLoop loop = EngineLoop.Current;
        if (last is { } hit && hit.Loop == loop && Live(hit.Value))
        {
            return hit.Value;
        }
        if (Find(loop) is { } v)
        {
            last = new Bound(loop, v);
            return v;
        }
        // Made outside the lock: making a value may read other run values, or this one again.
        T made = make();
        lock (gate)
        {
            values.AddOrUpdate(loop, made);
            last = new Bound(loop, made);
        }
        return made;
    }

    /// <summary>Binds <paramref name="value"/> to the run; null unbinds.</summary>
    public void Set(T? value)
    {
        EngineLoop loop = EngineLoop.Current;
        lock (gate)
        {
            if (value == null)
            {
                values.Remove(loop);
            }
            else
            {
                values.AddOrUpdate(loop, value);
            }
            last = null;
        }
    }

    bool Live(T v) => isLive == null || isLive(v);

    sealed record Bound(EngineLoop Loop, T Value);
}
