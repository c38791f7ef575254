namespace TORVENFramework;

/// <summary>Named pools of reusable copies, in creation order; a copy finds its pool by its name.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    public readonly List<ObjectPool> pools = new();

    public void AddPool(string name, GameObject template) => AddPool(name, template, -1);

    /// <summary>Adds a pool; a second pool of the same name is refused with a logged error.</summary>
    public void AddPool(string name, GameObject template, int max)
    {
        if (HasPool(name))
        {
            Log.Error("Pool with same name!");
            return;
        }
        pools.Add(new ObjectPool(name, template, max));
    }

    public bool HasPool(string name) => Find(name) != null;

    public ObjectPool GetPool(string name) => Find(name) ?? throw new InvalidOperationException("No pool found!");

    // A pool whose template died (destroyed, or left behind by an ended engine loop) can spawn
    // nothing any more: it is dropped, so its name can be pooled afresh.
    ObjectPool? Find(string name)
    {
        ObjectPool? hit = null;
        for (int i = pools.Count - 1; i >= 0; i--)
        {
            ObjectPool p = pools[i];
            if (!EngineObject.Alive(p.template))
            {
                pools.RemoveAt(i);
            }
            else if (p.name == name)
            {
                hit = p;
            }
        }
        return hit;
    }

    public GameObject Spawn(string name)
    {
        if (!HasPool(name))
        {
            throw new InvalidOperationException("You Must AddPool First!");
        }
        return GetPool(name).Spawn();
    }

    public void Despawn(GameObject node) => GetPool(node.Name).Despawn(node);

    public bool HasSpawned(GameObject node) => HasPool(node.Name) && GetPool(node.Name).HasSpawned(node);

    /// <summary>Destroys the pool's copies; the pool stays registered.</summary>
    public void Dispose(string name)
    {
        if (HasPool(name))
        {
            GetPool(name).Dispose();
        }
    }

    public void Dispose()
    {
        foreach (ObjectPool p in pools)
        {
            p.Dispose();
        }
    }
}
