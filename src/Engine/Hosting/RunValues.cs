using System.Collections.Concurrent;

namespace IdleRange.Engine;

/// <summary>
/// What one run holds beyond the engine's own systems: one value per type, each owner keeping its
/// state for the run as a type of its own, made on first use and gone with the run.
/// </summary>
public sealed class RunValues
{
    readonly ConcurrentDictionary<Type, object> values = new();

    /// <summary>The run's <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() => (T)values.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>The run's <typeparamref name="T"/> if it has one that passes <paramref name="isLive"/>.</summary>
    public T? Find<T>(Func<T, bool>? isLive = null) where T : class =>
        values.TryGetValue(typeof(T), out object? v) && (isLive == null || isLive((T)v)) ? (T)v : null;

    /// <summary>The run's live <typeparamref name="T"/>, else one made by <paramref name="make"/> (outside any lock: making may read other values).</summary>
    public T GetOrAdd<T>(Func<T> make, Func<T, bool>? isLive = null) where T : class
    {
        if (Find(isLive) is { } live)
        {
            return live;
        }
        T made = make();
        values[typeof(T)] = made;
        return made;
    }

    /// <summary>Sets the run's <typeparamref name="T"/>; null removes it.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null)
        {
            values.TryRemove(typeof(T), out _);
        }
        else
        {
            values[typeof(T)] = value;
        }
    }
}
