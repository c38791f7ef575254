using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left) and UI world space (origin at the screen
/// centre, y up): a UI world point (x, y) is the screen pixel (x + width / 2, y + height / 2).
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 ScreenToWorld(Vector2 screen) => screen - UIState.ScreenSize / 2f;

    public static Vector2 WorldToScreen(Vector3 world) => new Vector2(world.X, world.Y) + UIState.ScreenSize / 2f;

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        rect.ContainsWorldPoint(ScreenToWorld(screen));

    /// <summary>A screen point in the rectangle's local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local) =>
        rect.WorldToLocalPoint(ScreenToWorld(screen), out local);
}
