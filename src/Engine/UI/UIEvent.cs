namespace IdleRange.Engine.UI;

/// <summary>
/// A list of listeners. Invoking walks a snapshot, so listeners may add or remove listeners; one
/// that throws is logged and the rest still run.
/// </summary>
public class UIEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        Action[] snapshot = listeners.ToArray();
        foreach (Action a in snapshot)
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                EngineLoop.Report(null, e);
            }
        }
    }

    /// <summary>A copy with the same listeners, for a copied control.</summary>
    public UIEvent Clone()
    {
        var copy = new UIEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
