namespace IdleRange.Engine.UI;

/// <summary>
/// Delivers a UI event to chosen objects: <see cref="Execute{T}"/> to the handlers on one object
/// (the way a pass-through hands a touch to the object under an overlay),
/// <see cref="ExecuteHierarchy{T}"/> to the nearest object up the parents that handles it.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = (h, e) => h.OnPointerExit(e);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = (h, e) => h.OnDrag(e);

    [ThreadStatic]
    static Stack<List<Component>>? pool;

    /// <summary>Calls every active handler of the kind on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> functor)
        where T : class, IEventSystemHandler
    {
        if (target == null || !target.IsAlive || !target.ActiveInHierarchy)
        {
            return false;
        }
        pool ??= new Stack<List<Component>>();
        List<Component> handlers = pool.Count > 0 ? pool.Pop() : new List<Component>();
        try
        {
            IReadOnlyList<Component> components = target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsLive(components[i]))
                {
                    handlers.Add(components[i]);
                }
            }
            for (int i = 0; i < handlers.Count; i++)
            {
                if (IsLive(handlers[i]))
                {
                    try
                    {
                        functor((T)(object)handlers[i], eventData);
                    }
                    catch (Exception e)
                    {
                        EngineLoop.Report(handlers[i] as Behaviour, e);
                    }
                }
            }
            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            pool.Push(handlers);
        }
    }

    /// <summary>Delivers to the object or its nearest ancestor that handles the kind; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, Action<T, PointerEventData> functor)
        where T : class, IEventSystemHandler
    {
        GameObject? handler = GetEventHandler<T>(root);
        if (handler != null)
        {
            Execute(handler, eventData, functor);
        }
        return handler;
    }

    /// <summary>The object or its nearest ancestor with an active handler of the kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        for (Transform? t = root?.Transform; t != null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.IsAlive || !go.ActiveInHierarchy)
        {
            return false;
        }
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }
        return false;
    }

    static bool IsLive(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);
}
