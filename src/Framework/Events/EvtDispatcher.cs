using System.Buffers;

namespace TORVENFramework;

/// <summary>
/// The game's global publish-and-subscribe channel, one table per run, main thread only. Listeners
/// run newest first, and a listener's failure is logged, never reaching the caller of
/// <see cref="Trigger(Events, object[])"/>.
/// </summary>
public static class EvtDispatcher
{

    // The run's one table: a new host starts with no listeners; those added before it starts are its own.
    static Dictionary<Events, List<Listener>> evts => RunScope.Get<Dictionary<Events, List<Listener>>>();

    /// <summary>Appends a listener; the same callback added twice is called twice.</summary>
    public static void AddListener(Events evt, Action<object[]> cb)
    {
        if (!evts.TryGetValue(evt, out var list))
        {
            list = new List<Listener>();
            evts[evt] = list;
        }
        list.Add(new Listener(cb));
    }

    /// <summary>Removes every registration equal to <paramref name="cb"/> (same target and method); the event's key stays.</summary>
    public static void RemoveListener(Events evt, Action<object[]> cb)
    {
        if (!evts.TryGetValue(evt, out var list))
        {
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (Equals(list[i].Callback, cb))
            {
                list[i].Removed = true;
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>Drops every listener of the event and the event's key.</summary>
    public static void RemoveListener(Events evt)
    {
        if (evts.Remove(evt, out var list))
        {
            Retire(list);
        }
    }

    /// <summary>Drops every listener of every event.</summary>
    public static void RemoveAllListener()
    {
        foreach (var list in evts.Values)
        {
            Retire(list);
        }
        evts.Clear();
    }

    /// <summary>True once a listener was added for the event, even if all were removed one by one since.</summary>
    public static bool HasEvent(Events evt) => evts.ContainsKey(evt);

    /// <summary>Sends an event without data (the shared empty payload).</summary>
    public static void Trigger(Events evt) => Trigger(evt, Array.Empty<object>());

    /// <summary>Calls the event's listeners, newest first, each with the same payload array.</summary>
    public static void Trigger(Events evt, object[] param)
    {
        if (!evts.TryGetValue(evt, out var list) || list.Count == 0)
        {
            return;
        }
        param ??= Array.Empty<object>();
        int n = list.Count;
        // Each dispatch walks its own snapshot, so nested triggers are safe: a listener added
        // meanwhile waits for the next trigger, one removed meanwhile is not called any more.
        var snapshot = ArrayPool<Listener>.Shared.Rent(n);
        list.CopyTo(snapshot);
        try
        {
            for (int i = n - 1; i >= 0; i--)
            {
                Call(evt, snapshot[i], param);
            }
        }
        finally
        {
            ArrayPool<Listener>.Shared.Return(snapshot, true);
        }
    }

    static void Call(Events evt, Listener listener, object[] param)
    {
        if (listener.Removed)
        {
            return;
        }
        if (listener.Callback == null)
        {
            Log.Error("evt is NULL!!");
            return;
        }
        try
        {
            listener.Callback(param);
        }
        catch (Exception e)
        {
            Log.Error("Event is Trigger:" + evt + ":" + e);
        }
    }

    static void Retire(List<Listener> list)
    {
        foreach (var listener in list)
        {
            listener.Removed = true;
        }
        list.Clear();
    }

    // A registration of its own, so a dispatch in progress can tell that it was removed meanwhile.
    sealed class Listener(Action<object[]>? callback)
    {
        public readonly Action<object[]>? Callback = callback;
        public bool Removed;
    }
}
