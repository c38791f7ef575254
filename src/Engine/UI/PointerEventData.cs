using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>The pointer's state as UI handlers see it; one per event system, reused every frame.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null)
    {
        EventSystem = eventSystem;
    }

    public EventSystem? EventSystem { get; }

    /// <summary>Screen pixels of the 720 x 1280 picture, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>0 is the left button (or a touch).</summary>
    public int Button { get; set; }

    /// <summary>The topmost hit this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over and that was told so (the deepest entered).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (a down or click handler), which alone may get the click.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit when the press began, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The objects currently told the pointer is over them, deepest first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool EligibleForClick { get; set; }

    public int ClickCount { get; set; }

    public float ClickTime { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;

    /// <summary>The point in UI world space (reference pixels from the screen centre, y up).</summary>
    public Vector2 WorldPosition => RectTransformUtility.ScreenToWorld(Position);
}
