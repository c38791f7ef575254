using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Finds the raycast-target graphics of its canvas's batch under a screen point, topmost first.
/// Screen-space canvases lie in front of the world, so the blocking mask never blocks and is kept
/// for content.
/// </summary>
public class GraphicRaycaster : Behaviour
{
    readonly List<Graphic> candidates = new();
    bool ignoreReversed = true;

    /// <summary>Layers whose world objects would block rays to this canvas.</summary>
    public int BlockingMask { get; set; } = Layers.Everything;

    /// <summary>Skips graphics turned to face away from the viewer.</summary>
    public bool IgnoreReversedGraphics
    {
        get => ignoreReversed;
        set
        {
            ignoreReversed = value;
            UIState.RaycastChanged(this);
        }
    }

    public Canvas? Canvas => GameObject.GetComponent<Canvas>();

    /// <summary>Sets the blocking mask.</summary>
    public void SetLayerMask(int mask) => BlockingMask = mask;

    /// <summary>Appends the hits under the pointer to the list, topmost first within this canvas.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        Canvas? canvas = Canvas;
        if (canvas == null || !canvas.IsActiveAndEnabled || !canvas.IsBatchRoot)
        {
            return;
        }
        candidates.Clear();
        CanvasWalker.Collect(canvas, candidates, forRaycast: true);
        Vector2 screen = eventData.Position;
        Vector2 world = RectTransformUtility.ScreenToWorld(screen);
        int order = canvas.SortingOrder;
        var key = canvas.DrawKey;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            Graphic g = candidates[i];
            if (g.Raycast(world) && !(IgnoreReversedGraphics && IsReversed(g)))
            {
                results.Add(new RaycastResult(g.GameObject, g, this, order, i, screen, world) { CanvasKey = key });
            }
        }
        candidates.Clear();
    }

    protected internal override void OnEnable() => UIState.Current.Raycasters.Add(this);

    protected internal override void OnDisable() => UIState.Current.Raycasters.Remove(this);

    internal override void ActiveChanged() => UIState.RaycastChanged(this);

    static bool IsReversed(Graphic g) => Vector3.Transform(Vector3.UnitZ, g.Transform.Rotation).Z < 0f;
}
