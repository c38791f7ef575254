/*
 * Keeps callbacks that take one value and calls them in the order they were added; Toggle uses it
 * to pass on its new state.
 */
namespace IdleRange.Engine.UI;

/// <summary>A list of listeners taking one argument; see <see cref="UIEvent"/>.</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // The copy fixes who hears this call: a listener removed during it still runs, and one
        // added waits for the next.
        Action<T>[] snapshot = listeners.ToArray();
        foreach (Action<T> a in snapshot)
        {
            try
            {
                a(value);
            }
            catch (Exception e)
            {
                EngineLoop.Report(null, e);
            }
        }
    }

    public UIEvent<T> Clone()
    {
        var copy = new UIEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
