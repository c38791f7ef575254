namespace IdleRange.Engine;

/// <summary>A piece of a game object. Plain components hold data; behaviours get the frame calls.</summary>
public abstract class Component : EngineObject
{
    GameObject? gameObject;

    // The throw lives in its own method so that this getter, read everywhere every frame, inlines.
    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false) =>
        GameObject.SendMessage(methodName, value, requireReceiver);

    internal void Attach(GameObject owner) => gameObject = owner;

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached");

    /// <summary>Called on the copy after instantiation; components that own data (materials) copy it here.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Last notice before the component dies; behaviours override the public lifecycle instead.</summary>
    internal virtual void Die()
    {
        IsAlive = false;
    }
}
