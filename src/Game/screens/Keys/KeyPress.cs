using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>Presses a button for a key exactly as a click would: only when it is shown, usable and not covered.</summary>
public static class KeyPress
{
    /// <summary>Runs the button's click listeners if a click on its centre would reach it; true when it did.</summary>
    public static bool Click(Button? button)
    {
        if (!IsReachable(button))
        {
            return false;
        }
        button!.OnClick.Invoke();
        return true;
    }

    /// <summary>Shown, interactable, and the topmost thing under its centre is the button or a part of it.</summary>
    public static bool IsReachable(Button? button)
    {
        if (button == null || !EngineObject.Alive(button) || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        GameObject? top = TopAt(RectTransformUtility.WorldToScreen(new Vector3(((RectTransform)button.Transform).WorldRect.Center, 0)));
        return top != null && top.Transform.IsChildOf(button.Transform);
    }

    /// <summary>The topmost user-interface object under a screen point, or null.</summary>
    public static GameObject? TopAt(Vector2 screen)
    {
        EventSystem? events = EventSystem.Current;
        if (events == null)
        {
            return null;
        }
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { Position = screen }, hits);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }
}
