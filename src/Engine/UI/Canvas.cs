using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A drawing batch of UI graphics: a root canvas spans the screen in reference pixels, and a nested
/// one joins its parent's batch unless it overrides sorting. Backends walk
/// <see cref="GetDrawOrder"/> and, per canvas, <see cref="GetGraphics"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    int sortingOrder;
    bool overrideSorting;
    RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    float scaleFactor = 1f;
    int serial;
    Camera? worldCamera;

    static readonly Comparison<Canvas> drawComparison = CompareDrawOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            UIState.RaycastChanged(this);
        }
    }

    /// <summary>For a nested canvas: sort by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            overrideSorting = value;
            UIState.RaycastChanged(this);
        }
    }

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            UIState.RaycastChanged(this);
        }
    }

    /// <summary>
    /// The camera a screen-space-camera root canvas draws with: its depth places the canvas among
    /// the cameras' pictures. Without one the canvas draws as an overlay.
    /// </summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set
        {
            worldCamera = value;
            UIState.RaycastChanged(this);
        }
    }

    /// <summary>Recorded for screen-space-camera content; the canvas stays in reference pixels.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The scale used when no scaler sits on the object.</summary>
    public float ScaleFactor
    {
        get => GameObject.GetComponent<CanvasScaler>() is { } s ? s.ComputeScale(UIState.ScreenSize) : scaleFactor;
        set
        {
            scaleFactor = Math.Max(0.01f, value);
            RefreshLayout();
        }
    }

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas? ParentCanvas
    {
        get
        {
            for (Transform? t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } c)
                {
                    return c;
                }
            }
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            Canvas c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }
            return c;
        }
    }

    /// <summary>Drawn as its own batch: a root canvas or a nested one that overrides sorting.</summary>
    public bool IsBatchRoot => overrideSorting || IsRootCanvas;

    /// <summary>The canvas whose batch this one draws in.</summary>
    public Canvas Batch
    {
        get
        {
            Canvas c = this;
            while (!c.overrideSorting && c.ParentCanvas is { } p)
            {
                c = p;
            }
            return c;
        }
    }

    /// <summary>The sort order in force: its own for a batch root, else its batch's.</summary>
    public int RenderOrder => Batch.sortingOrder;

    /// <summary>The screen size in canvas units (the root canvas's rectangle).</summary>
    public Vector2 ReferenceSize => UIState.ScreenSize / ScaleFactor;

    /// <summary>Enabled batch roots in drawing order, back to front (overlays last, then by sort order).</summary>
    public static void GetDrawOrder(List<Canvas> into)
    {
        into.Clear();
        List<Canvas> all = UIState.Current.Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].IsBatchRoot && all[i].IsActiveAndEnabled)
            {
                into.Add(all[i]);
            }
        }
        into.Sort(drawComparison);
    }

    /// <summary>The graphics drawn in this canvas's batch, back to front (hierarchy order).</summary>
    public void GetGraphics(List<Graphic> into)
    {
        into.Clear();
        CanvasWalker.Collect(this, into, forRaycast: false);
    }

    /// <summary>Places a root canvas again after the screen or the scale changed.</summary>
    public void RefreshLayout()
    {
        if (Transform is RectTransform rt)
        {
            rt.Relayout();
        }
    }

    /// <summary>Re-places a root canvas whose screen size or scale no longer matches its rectangle.</summary>
    internal void RefreshIfResized()
    {
        if (Transform is RectTransform rt && IsRootCanvas && rt.Rect.Size != ReferenceSize)
        {
            rt.Relayout();
        }
    }

    protected internal override void OnEnable()
    {
        UIState state = UIState.Current;
        serial = state.NextSerial();
        state.Canvases.Add(this);
        RectTransform.Relayout();
    }

    protected internal override void OnDisable() => UIState.Current.Canvases.Remove(this);

    internal override void ActiveChanged() => UIState.RaycastChanged(this);

    /// <summary>Camera canvases before overlays, by camera depth; then sort order; then the order they were enabled in.</summary>
    static int CompareDrawOrder(Canvas a, Canvas b) => a.DrawKey.CompareTo(b.DrawKey);

    /// <summary>Where this canvas's batch draws among all batches; greater draws later (on top).</summary>
    internal (float Rank, int Order, int Serial) DrawKey
    {
        get
        {
            Canvas batch = Batch;
            return (LayerRank(batch), batch.sortingOrder, batch.serial);
        }
    }

    /// <summary>Camera canvases rank by their camera's depth; overlays (and camera canvases without a live camera) rank last.</summary>
    static float LayerRank(Canvas c)
    {
        Canvas root = c.RootCanvas;
        Camera? camera = root.WorldCamera;
        return root.renderMode == RenderMode.ScreenSpaceCamera && camera != null && camera.IsAlive ? camera.Depth : float.MaxValue;
    }
}
