namespace IdleRange.Engine;

/// <summary>
/// A named node of a scene: a transform, a tag, a render layer, an active flag and components.
/// Objects built inside a template (<see cref="Templates"/>) belong to no scene and get no
/// lifecycle calls until instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        IsTemplate = Templates.IsBuilding;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (!IsTemplate)
        {
            Scene = EngineLoop.Current.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
            RefreshActive();
        }
    }

    /// <summary>Creates an object under a parent, keeping the parent's template-ness and scene.</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        Transform.SetParent(parent, false);
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and physics layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    /// <summary>The scene the object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active; templates are never active in a hierarchy.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Swaps the plain transform for a subclass (a rect transform), keeping place and children.</summary>
    public T UseTransform<T>() where T : Transform, new()
    {
        if (Transform is T already)
        {
            return already;
        }
        var next = new T();
        next.Attach(this);
        next.TakeOver(Transform);
        components[components.IndexOf(Transform)] = next;
        Transform = next;
        return next;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b && !IsTemplate)
        {
            EngineLoop.Current.Behaviours.Register(b);
            if (ActiveInHierarchy)
            {
                b.Activate();
            }
        }
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in components)
        {
            if (type.IsInstanceOfType(c) && c.IsAlive)
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T t && c.IsAlive)
            {
                into.Add(t);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object first, then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (Transform child in Transform.children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }
        GetComponents(into);
        foreach (Transform child in Transform.children)
        {
            child.GameObject.GetComponentsInChildren(includeInactive, into);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the named method (no parameter or one) on every behaviour of this object.</summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false)
    {
        if (!Messages.Send(this, methodName, value) && requireReceiver)
        {
            Log.Error($"SendMessage {methodName} has no receiver on {Name}");
        }
    }

    /// <summary>Finds an active object by name, or by path from a root ("Canvas/Top/CoinIcon").</summary>
    public static GameObject? Find(string nameOrPath) => ObjectSearch.Find(nameOrPath);

    /// <summary>The first active object with the tag, in scene and hierarchy order.</summary>
    public static GameObject? FindWithTag(string tag) => ObjectSearch.FindWithTag(tag);

    [ThreadStatic]
    static Stack<List<GameObject>>? flipLists;

    /// <summary>
    /// Recomputes the hierarchy-active flag here and below: all flags first, then the notices
    /// top-down, so a parent's Awake sees its children active. An object whose flag a notice
    /// flipped back meanwhile gets no notice.
    /// </summary>
    internal void RefreshActive()
    {
        bool now = ComputeActive();
        if (now == ActiveInHierarchy)
        {
            return;
        }
        flipLists ??= new Stack<List<GameObject>>();
        List<GameObject> flipped = flipLists.Count > 0 ? flipLists.Pop() : new List<GameObject>();
        try
        {
            Flip(this, flipped);
            foreach (GameObject go in flipped)
            {
                for (int i = 0; i < go.components.Count && go.ActiveInHierarchy == now; i++)
                {
                    if (go.components[i] is Behaviour b)
                    {
                        if (now)
                        {
                            b.Activate();
                        }
                        else
                        {
                            b.Deactivate();
                        }
                    }
                }
            }
        }
        finally
        {
            flipped.Clear();
            flipLists.Push(flipped);
        }
    }

    bool ComputeActive()
    {
        bool parentActive = Transform.Parent == null ? !IsTemplate : Transform.Parent.GameObject.ActiveInHierarchy;
        return activeSelf && parentActive && IsAlive && !IsTemplate;
    }

    static void Flip(GameObject go, List<GameObject> flipped)
    {
        bool now = go.ComputeActive();
        if (now == go.ActiveInHierarchy)
        {
            return;
        }
        go.ActiveInHierarchy = now;
        flipped.Add(go);
        for (int i = 0; i < go.Transform.children.Count; i++)
        {
            Flip(go.Transform.children[i].GameObject, flipped);
        }
    }
}
