using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.TestSupport;

/// <summary>Where a node sits on the screen and a click there, as the player would make it.</summary>
public static class ScreenPoints
{
    public static Vector2 Centre(Component node)
    {
        Rect r = ((RectTransform)node.Transform).WorldRect;
        return RectTransformUtility.WorldToScreen(new Vector3(r.Center, 0));
    }

    public static void Click(HeadlessHost host, Component node)
    {
        Vector2 screen = Centre(node);
        host.Click(screen.X, screen.Y);
    }
}
