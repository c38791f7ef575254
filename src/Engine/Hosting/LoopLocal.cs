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
        values.AddOrUpdate(loop, made);
        return made;
    }

    /// <summary>Binds <paramref name="value"/> to the current loop (null unbinds).</summary>
    public void Set(T? value)
    {
        EngineLoop loop = EngineLoop.Current;
        if (value == null)
        {
            values.Remove(loop);
        }
        else
        {
            values.AddOrUpdate(loop, value);
        }
    }

    bool Live(T v) => isLive == null || isLive(v);
}
