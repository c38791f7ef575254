namespace IdleRange.Engine;

/// <summary>
/// Base of everything the engine owns (game objects and components). A destroyed object stays
/// reachable through old references but reads as dead: test with <see cref="IsAlive"/> or
/// <see cref="Alive"/>, never with a plain null check.
/// </summary>
public abstract class EngineObject
{
    string name = "";
    bool alive = true;

    // The loop the object was made in: once that loop is disposed, its objects read as dead too,
    // so a static reference kept from an earlier run never passes for a live object.
    readonly EngineLoop? home = EngineLoop.CurrentOrNull;

    /// <summary>The loop the object was made in, if any.</summary>
    internal EngineLoop? Home => home;

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>False once the object has been destroyed (at the end of the frame that asked for it) or its loop disposed.</summary>
    public bool IsAlive
    {
        get => alive && (home == null || !home.IsDisposed);
        internal set => alive = value;
    }

    /// <summary>True from the call to <see cref="Destroy(EngineObject?, float)"/> until the object dies.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Null-safe liveness test: false for null and for destroyed objects.</summary>
    public static bool Alive(EngineObject? o) => o is not null && o.IsAlive;

    /// <summary>Destroys the object at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? o, float delay = 0f)
    {
        if (!Alive(o))
        {
            return;
        }
        EngineLoop.Current.Destruction.Request(o!, delay);
    }

    /// <summary>Copies a template or a live object with its whole hierarchy into the active scene.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        return Cloner.Instantiate(original, parent, worldPositionStays);
    }

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        return Cloner.Instantiate(original, parent, false, (position, rotation));
    }

    /// <summary>Keeps a root object (or the root of the object) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        GameObject go = o is GameObject g ? g : ((Component)o).GameObject;
        EngineLoop.Current.Scenes.KeepAcrossLoads(go.Transform.Root.GameObject);
    }

    /// <summary>First live component of a type in the loaded scenes (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (Scene scene in EngineLoop.Current.Scenes.AllScenes)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                T? found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (Scene scene in EngineLoop.Current.Scenes.AllScenes)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(includeInactive, result);
            }
        }
        return result;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
