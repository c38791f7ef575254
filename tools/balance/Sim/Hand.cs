using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Balance.Sim;

/// <summary>
/// The player's finger on the screen: each gesture is queued as input events before a frame, so the
/// game handles it through its own event system. A click is a press in one frame and the release in
/// the next.
/// </summary>
public sealed class Hand
{
    readonly HeadlessHost host;
    Vector2? releaseAt;
    bool keyDown;
    Vector2? holding;

    public Hand(HeadlessHost host)
    {
        this.host = host;
    }

    /// <summary>The point on the range, clear of the main screen's buttons, where the player holds or taps to shoot.</summary>
    public static Vector2 RangePoint => new(Screen.Width * 0.5f, Screen.Height * 0.55f);

    /// <summary>A click is under way (pressed, not yet released).</summary>
    public bool Busy => releaseAt != null || keyDown;

    public bool IsHolding => holding != null;

    /// <summary>Clicks at the centre of the node's rectangle; false while a click is under way or the node is not shown.</summary>
    public bool Click(Component? node)
    {
        if (node == null || !EngineObject.Alive(node) || !node.GameObject.ActiveInHierarchy)
        {
            return false;
        }
        return ClickAt(ScreenCentre(node));
    }

    public bool ClickAt(Vector2 point)
    {
        if (Busy)
        {
            return false;
        }
        if (holding != null)
        {
            // Lifting the holding finger takes its own frame; the click comes at the next decision.
            Release();
            return false;
        }
        host.PointerDown(point.X, point.Y);
        releaseAt = point;
        return true;
    }

    /// <summary>Presses on the range and keeps the finger down.</summary>
    public void Hold()
    {
        if (Busy || holding != null)
        {
            return;
        }
        Vector2 p = RangePoint;
        host.PointerDown(p.X, p.Y);
        holding = p;
    }

    public void Release()
    {
        if (holding is Vector2 p)
        {
            host.PointerUp(p.X, p.Y);
            holding = null;
        }
    }

    /// <summary>Presses the back key (Escape); it is let go after the frame.</summary>
    public void PressBack()
    {
        if (Busy)
        {
            return;
        }
        host.KeyDown(KeyCode.Escape);
        keyDown = true;
    }

    /// <summary>Called after each frame: lifts the finger of a click, or the key, pressed in that frame.</summary>
    public void AfterFrame()
    {
        if (keyDown)
        {
            host.KeyUp(KeyCode.Escape);
            keyDown = false;
        }
        if (releaseAt is Vector2 p)
        {
            host.PointerUp(p.X, p.Y);
            releaseAt = null;
        }
    }

    /// <summary>The screen point (pixels, origin bottom-left) at the centre of a UI node.</summary>
    public static Vector2 ScreenCentre(Component node)
    {
        if (node.Transform is RectTransform rect)
        {
            return rect.WorldRect.Center + new Vector2(Screen.Width, Screen.Height) / 2;
        }
        return RangePoint;
    }
}
