using System.Collections.Concurrent;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>
/// The behaviours the loop calls, in creation order, one list per frame call they override. New
/// ones wait until the next frame and dead ones are swept once they make up a quarter, so the lists
/// never change while walked.
/// </summary>
public sealed class BehaviourRegistry
{
    [Flags]
    enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// Caches the reflection result per concrete type, so later behaviours of the same type skip
    /// Detect.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Hooks> hooksByType = new();

    readonly List<Behaviour> all = new();
    readonly List<Behaviour> updates = new();
    readonly List<Behaviour> fixedUpdates = new();
    readonly List<Behaviour> lateUpdates = new();
    readonly List<Behaviour> pending = new();
    List<Behaviour> startQueue = new();
    List<Behaviour> startNext = new();
    // Behaviours in the lists that died since the last sweep.
    int deadListed;

    public int Count => all.Count - deadListed + pending.Count;

    internal void Register(Behaviour b) => pending.Add(b);

    internal void QueueStart(Behaviour b) => startNext.Add(b);

    /// <summary>Takes in the behaviours made since the last frame and runs due Start calls.</summary>
    internal void BeginFrame()
    {
        if (pending.Count > 0)
        {
            foreach (Behaviour b in pending)
            {
                if (!b.IsAlive)
                {
                    continue;
                }
                all.Add(b);
                b.registry = this;
                Hooks h = hooksByType.GetOrAdd(b.GetType(), Detect);
                if ((h & Hooks.Update) != 0)
                {
                    updates.Add(b);
                }
                if ((h & Hooks.FixedUpdate) != 0)
                {
                    fixedUpdates.Add(b);
                }
                if ((h & Hooks.LateUpdate) != 0)
                {
                    lateUpdates.Add(b);
                }
            }
            pending.Clear();
        }
        (startQueue, startNext) = (startNext, startQueue);
        for (int i = 0; i < startQueue.Count; i++)
        {
            Behaviour b = startQueue[i];
            if (!b.started && b.IsAlive && b.enabledActive)
            {
                b.started = true;
                EngineLoop.Guard(b, Behaviour.start);
            }
        }
        startQueue.Clear();
    }

    internal void RunFixedUpdate() => Walk(fixedUpdates, Behaviour.fixedUpdate);

    internal void RunUpdate() => Walk(updates, Behaviour.update);

    internal void RunLateUpdate() => Walk(lateUpdates, Behaviour.lateUpdate);

    // Takes a cached delegate, so a walk makes none.
    static void Walk(List<Behaviour> list, Action<Behaviour> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            // Checked at each step, because an earlier call in the same walk may have disabled or
            // destroyed this behaviour while it is still listed.
            if (!b.enabledActive || !b.started || !b.IsAlive)
            {
                continue;
            }
            EngineLoop.Guard(b, call);
        }
    }

    /// <summary>Sends an application notice to every live, active behaviour.</summary>
    internal void Broadcast(Action<Behaviour> notice)
    {
        // Walks a snapshot, so a handler may cause changes to the list. Unlike Walk it does not
        // ask for started, so a notice can arrive before Start.
        foreach (Behaviour b in all.ToArray())
        {
            if (b.IsAlive && b.enabledActive)
            {
                try
                {
                    notice(b);
                }
                catch (Exception e)
                {
                    EngineLoop.Report(b, e);
                }
            }
        }
    }

    /// <summary>Called once by a listed behaviour as it dies.</summary>
    internal void NoteDeath() => deadListed++;

    internal void SweepDead()
    {
        if (deadListed == 0 || deadListed * 4 < all.Count)
        {
            return;
        }
        Sweep(all);
        Sweep(updates);
        Sweep(fixedUpdates);
        Sweep(lateUpdates);
        deadListed = 0;
    }

    // Keeps the live ones in order, in one pass.
    static void Sweep(List<Behaviour> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            if (b.IsAlive)
            {
                list[kept++] = b;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static Hooks Detect(Type t)
    {
        Hooks h = Hooks.None;
        if (Overrides(t, nameof(Behaviour.Update)))
        {
            h |= Hooks.Update;
        }
        if (Overrides(t, nameof(Behaviour.FixedUpdate)))
        {
            h |= Hooks.FixedUpdate;
        }
        if (Overrides(t, nameof(Behaviour.LateUpdate)))
        {
            h |= Hooks.LateUpdate;
        }
        return h;
    }

    static bool Overrides(Type t, string name)
    {
        MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be the one in Behaviour, so a method that merely hides it with
        // the same name does not count. An override in an intermediate base class does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
