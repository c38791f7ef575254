namespace IdleRange.Engine;

/// <summary>Deferred destruction: requests gather during the frame and are carried out at its end.</summary>
public sealed class Destruction
{
    List<EngineObject> pending = new();
    List<EngineObject> batch = new();
    readonly List<(EngineObject Target, double At)> timed = new();
    // Reused lists of a dying tree's objects; a stack, since a notice may kill another tree at once.
    readonly Stack<List<GameObject>> spareTrees = new();
    readonly EngineLoop loop;

    internal Destruction(EngineLoop loop)
    {
        this.loop = loop;
    }

    internal bool AnyDiedThisFrame { get; set; }

    internal void Request(EngineObject o, float delay)
    {
        if (delay > 0f)
        {
            timed.Add((o, loop.Time.Time + delay));
            return;
        }
        if (!o.IsDestroying)
        {
            o.IsDestroying = true;
            pending.Add(o);
        }
    }

    /// <summary>Moves due timed requests to the pending list; called once per frame.</summary>
    internal void Tick()
    {
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (loop.Time.Time + 1e-6 >= timed[i].At)
            {
                EngineObject o = timed[i].Target;
                timed.RemoveAt(i);
                if (o.IsAlive)
                {
                    Request(o, 0f);
                }
            }
        }
    }

    /// <summary>Carries out every pending request, including ones made by destroy notices.</summary>
    internal void Flush()
    {
        while (pending.Count > 0)
        {
            // Destroy notices may ask for more destruction: they land in the emptied list for the next round.
            (batch, pending) = (pending, batch);
            for (int i = 0; i < batch.Count; i++)
            {
                DestroyNow(batch[i]);
            }
            batch.Clear();
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (!o.IsAlive)
        {
            return;
        }
        AnyDiedThisFrame = true;
        switch (o)
        {
            case GameObject go:
                KillTree(go);
                break;
            case Transform t:
                Log.Error($"Cannot destroy the transform of {t.Name}; destroy its object instead");
                t.IsDestroying = false;
                break;
            case Component c:
                c.Die();
                c.GameObject.DetachComponent(c);
                break;
        }
    }

    void KillTree(GameObject root)
    {
        List<GameObject> all = spareTrees.Count > 0 ? spareTrees.Pop() : new List<GameObject>();
        try
        {
            KillAll(root, all);
        }
        finally
        {
            all.Clear();
            spareTrees.Push(all);
        }
    }

    static void KillAll(GameObject root, List<GameObject> all)
    {
        Collect(root, all);
        foreach (GameObject go in all)
        {
            // Index walks, not a copy: notices may add components but never remove any here.
            for (int i = 0, n = go.components.Count; i < n; i++)
            {
                if (go.components[i] is Behaviour b)
                {
                    b.Deactivate();
                }
            }
        }
        foreach (GameObject go in all)
        {
            for (int i = 0, n = go.components.Count; i < n; i++)
            {
                Component c = go.components[i];
                if (c.IsAlive)
                {
                    c.Die();
                }
            }
            go.IsAlive = false;
            go.IsDestroying = true;
            go.RefreshActive();
        }
        if (root.Transform.Parent != null)
        {
            root.Transform.DetachFromParentForDeath();
        }
        else
        {
            root.Scene?.RemoveRoot(root);
        }
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (Transform c in go.Transform.children)
        {
            Collect(c.GameObject, into);
        }
    }
}
