using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// One graphic under a pointer. Results sort topmost first: overlays above camera canvases, then
/// higher sort order, then later in the hierarchy (higher depth).
/// </summary>
public readonly record struct RaycastResult(
    GameObject GameObject,
    Graphic Graphic,
    GraphicRaycaster Module,
    int SortingOrder,
    int Depth,
    Vector2 ScreenPosition,
    Vector2 WorldPosition)
{
    public bool IsValid => GameObject is not null && GameObject.IsAlive;

    /// <summary>The hit canvas's place in the drawing order, worked out once per cast for sorting.</summary>
    internal (float Rank, int Order, int Serial) CanvasKey { get; init; }
}
