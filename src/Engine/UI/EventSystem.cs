using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Turns the pointer into UI events on the topmost raycast hit. The first enabled one of a loop is
/// <see cref="Current"/> and runs in the early update, so a button handles a tap before the game
/// reads it.
/// </summary>
public sealed class EventSystem : Behaviour
{
    static readonly Comparison<RaycastResult> topmostFirst = CompareTopmostFirst;

    readonly List<RaycastResult> hits = new();
    readonly List<GameObject> enterChain = new();
    PointerEventData? pointer;
    PointerEventData? probe;
    // The last cast's answer, kept while the point and the raycast picture stay the same.
    readonly List<RaycastResult> lastHits = new();
    bool lastKnown;
    int lastVersion;
    Vector2 lastPosition;
    Vector2 lastScreen;

    /// <summary>The event system in charge for the current loop, or null when none is enabled.</summary>
    public static EventSystem? Current
    {
        get
        {
            List<EventSystem> all = UIState.Current.EventSystems;
            return all.Count > 0 ? all[0] : null;
        }
    }

    /// <summary>The pointer data handlers receive; the same object every frame.</summary>
    public PointerEventData Pointer => pointer ??= new PointerEventData(this);

    /// <summary>Whether the pointer is over any raycast-target graphic of an enabled raycaster.</summary>
    public bool IsPointerOverGameObject()
    {
        probe ??= new PointerEventData(this);
        probe.Position = Input.MousePosition;
        RaycastAll(probe, hits);
        bool over = hits.Count > 0;
        hits.Clear();
        return over;
    }

    /// <summary>
    /// Every graphic under the pointer's position, topmost first. Asked again at the same point while
    /// the raycast picture is unchanged (see <see cref="UIState.RaycastVersion"/>), it answers from the last cast.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => Cast(eventData, results, false);

    void Cast(PointerEventData eventData, List<RaycastResult> results, bool fresh)
    {
        results.Clear();
        int version = UIState.Current.RaycastVersion;
        Vector2 screen = UIState.ScreenSize;
        if (!fresh && lastKnown && version == lastVersion && eventData.Position == lastPosition && screen == lastScreen)
        {
            results.AddRange(lastHits);
            return;
        }
        List<GraphicRaycaster> raycasters = UIState.Current.Raycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            if (raycasters[i].IsActiveAndEnabled)
            {
                raycasters[i].Raycast(eventData, results);
            }
        }
        results.Sort(topmostFirst);
        // The version is the one read before the cast: laying a rectangle out while casting counts as a change.
        lastHits.Clear();
        lastHits.AddRange(results);
        lastKnown = true;
        lastVersion = version;
        lastPosition = eventData.Position;
        lastScreen = screen;
    }

    /// <summary>One frame of pointer handling; the loop calls it for <see cref="Current"/>.</summary>
    // Each frame: raycast every enabled raycaster, exit and enter as the hovered object changes,
    // down to the nearest down handler up the parents of the topmost hit, up to the object that
    // took the down, a drag to it while held and moving, and a click when released over that same
    // object.
    internal void Process()
    {
        PointerEventData e = Pointer;
        Vector2 position = Input.MousePosition;
        e.Delta = position - e.Position;
        e.Position = position;
        e.Button = 0;
        e.Reset();
        bool down = Input.GetMouseButtonDown(0);
        bool up = Input.GetMouseButtonUp(0);
        RaycastResult top = TopmostAt(e, down || up);
        e.PointerCurrentRaycast = top;
        GameObject? over = top.IsValid ? top.GameObject : null;
        UpdateHover(e, over);
        if (down)
        {
            Press(e, over, top);
        }
        else if (e.PointerPress != null && e.Delta != Vector2.Zero && Input.GetMouseButton(0))
        {
            ExecuteEvents.Execute(e.PointerPress, e, ExecuteEvents.DragHandler);
        }
        if (up)
        {
            Release(e, over);
        }
    }

    /// <summary>The topmost hit under the pointer; a press or release always casts afresh.</summary>
    RaycastResult TopmostAt(PointerEventData e, bool fresh)
    {
        Cast(e, hits, fresh);
        RaycastResult top = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
        return top;
    }

    void Press(PointerEventData e, GameObject? over, RaycastResult top)
    {
        e.EligibleForClick = true;
        e.PressPosition = e.Position;
        e.PointerPressRaycast = top;
        GameObject? handler = ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.PointerDownHandler);
        handler ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.UnscaledSeconds;
        e.ClickCount = handler != null && handler == e.PointerPress && now - e.ClickTime < 0.3f ? e.ClickCount + 1 : 1;
        e.ClickTime = now;
        e.PointerPress = handler;
        e.RawPointerPress = over;
    }

    void Release(PointerEventData e, GameObject? over)
    {
        GameObject? pressed = e.PointerPress;
        ExecuteEvents.Execute(pressed, e, ExecuteEvents.PointerUpHandler);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (pressed != null && pressed == clickHandler && e.EligibleForClick)
        {
            ExecuteEvents.Execute(pressed, e, ExecuteEvents.PointerClickHandler);
        }
        e.EligibleForClick = false;
        e.PointerPress = null;
        e.RawPointerPress = null;
    }

    /// <summary>Exit to hovered objects no longer under the pointer (deepest first), enter to new ones (outermost first).</summary>
    void UpdateHover(PointerEventData e, GameObject? over)
    {
        if (over == e.PointerEnter && (over == null || over.IsAlive))
        {
            return;
        }
        enterChain.Clear();
        for (Transform? t = over?.Transform; t != null; t = t.Parent)
        {
            enterChain.Add(t.GameObject);
        }
        List<GameObject> hovered = e.Hovered;
        for (int i = 0; i < hovered.Count; i++)
        {
            if (!enterChain.Contains(hovered[i]))
            {
                ExecuteEvents.Execute(hovered[i], e, ExecuteEvents.PointerExitHandler);
            }
        }
        for (int i = enterChain.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(enterChain[i]))
            {
                ExecuteEvents.Execute(enterChain[i], e, ExecuteEvents.PointerEnterHandler);
            }
        }
        hovered.Clear();
        hovered.AddRange(enterChain);
        e.PointerEnter = over;
    }

    protected internal override void OnEnable() => UIState.Current.EventSystems.Add(this);

    protected internal override void OnCloned()
    {
        pointer = null;
        probe = null;
        lastKnown = false;
    }

    protected internal override void OnDisable()
    {
        UIState.Current.EventSystems.Remove(this);
        lastKnown = false;
        if (pointer != null)
        {
            pointer.Hovered.Clear();
            pointer.PointerEnter = null;
            pointer.PointerPress = null;
        }
    }

    static int CompareTopmostFirst(RaycastResult a, RaycastResult b)
    {
        int c = b.CanvasKey.CompareTo(a.CanvasKey);
        return c != 0 ? c : b.Depth.CompareTo(a.Depth);
    }
}
