namespace TORVENFramework;

/// <summary>
/// Reusable copies of one template, each idle (inactive) or in use (active, oldest first). A pool
/// at its limit never grows: with no idle copy it takes back the oldest in use.
/// </summary>
public sealed class ObjectPool
{
    public const string SpawnMessage = "OnPoolSpawn";
    public const string UnSpawnMessage = "OnPoolUnSpawn";

    public readonly string name;
    public readonly GameObject template;
    public readonly List<GameObject> cachedObjects = new();
    public readonly List<GameObject> usingObjects = new();
    public readonly List<GameObject> spawnedObjects = new();

    /// <summary>Most copies alive at once, idle plus in use; -1 for no limit.</summary>
    public readonly int max;

    public ObjectPool(string name, GameObject template, int max)
    {
        this.name = name;
        this.template = template;
        this.max = max;
    }

    public string GetName() => name;

    /// <summary>An active copy: an idle one, a new one, or at the limit the oldest in use.</summary>
    public GameObject Spawn()
    {
        while (true)
        {
            if (max != -1 && cachedObjects.Count + usingObjects.Count >= max)
            {
                if (cachedObjects.Count > 0)
                {
                    if (TakeIdle(out GameObject? idle))
                    {
                        return HandOut(idle);
                    }
                    continue;
                }
                GameObject oldest = usingObjects[0];
                usingObjects.RemoveAt(0);
                if (EngineObject.Alive(oldest))
                {
                    oldest.SetActive(false);
                    return HandOut(oldest);
                }
                return HandOut(Create());
            }
            cachedObjects.RemoveAll(go => !EngineObject.Alive(go));
            if (cachedObjects.Count > 0)
            {
                if (TakeIdle(out GameObject? idle))
                {
                    return HandOut(idle);
                }
                continue;
            }
            return HandOut(Create());
        }
    }

    /// <summary>Returns a copy: one in use becomes idle, an idle one is only deactivated again.</summary>
    public void Despawn(GameObject node)
    {
        if (usingObjects.Remove(node))
        {
            cachedObjects.Add(node);
            node.SendMessage(UnSpawnMessage);
            node.SetActive(false);
        }
        else if (cachedObjects.Contains(node))
        {
            node.SetActive(false);
        }
        else
        {
            Log.Error("No found in pool!");
        }
    }

    public bool HasSpawned(GameObject node) => spawnedObjects.Contains(node);

    /// <summary>Destroys every copy still alive, newest first, and empties the lists.</summary>
    public void Dispose()
    {
        for (int i = spawnedObjects.Count - 1; i >= 0; i--)
        {
            if (EngineObject.Alive(spawnedObjects[i]))
            {
                EngineObject.Destroy(spawnedObjects[i]);
            }
        }
        spawnedObjects.Clear();
        cachedObjects.Clear();
        usingObjects.Clear();
    }

    bool TakeIdle([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? idle)
    {
        idle = cachedObjects[0];
        cachedObjects.RemoveAt(0);
        return EngineObject.Alive(idle);
    }

    GameObject Create()
    {
        GameObject copy = EngineObject.Instantiate(template);
        copy.Name = name;
        spawnedObjects.Add(copy);
        return copy;
    }

    GameObject HandOut(GameObject node)
    {
        usingObjects.Add(node);
        node.SetActive(true);
        node.SendMessage(SpawnMessage);
        return node;
    }
}
