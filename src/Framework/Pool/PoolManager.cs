using IdleRange.Engine;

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

    public bool HasPool(string name) => pools.Exists(p => p.name == name);

    public ObjectPool GetPool(string name) =>
        pools.Find(p => p.name == name) ?? throw new InvalidOperationException("No pool found!");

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
