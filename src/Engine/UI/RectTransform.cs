using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A transform placed in its parent's rectangle by anchors, pivot, anchored position and size
/// delta, in reference pixels from the screen centre. The anchored position is the truth,
/// recomputing the local position on a parent resize.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Rect rect = new(-50, -50, 100, 100);
    Rect parentRectSeen;
    Transform? parentSeen;
    Vector2 appliedLocal;
    bool applying;

    /// <summary>Makes a live (or, inside a template build, template) object with a rect transform under a parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        RectTransform rt = go.UseTransform<RectTransform>();
        if (parent != null)
        {
            rt.SetParent(parent, false);
        }
        return rt;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>Size beyond the anchors' span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Relayout();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return rect;
        }
    }

    /// <summary>Anchors at the parent's corners and zero offsets: fills the parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>Sets the size along an axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int i = (int)axis;
        Vector2 parentSize = ParentRect().Size;
        Vector2 d = sizeDelta;
        Set(ref d, i, size - Get(parentSize, i) * (Get(anchorMax, i) - Get(anchorMin, i)));
        SizeDelta = d;
    }

    /// <summary>Anchors to one parent edge and places the rectangle at an inset from it with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1 : 0;
        Set(ref anchorMin, axis, anchor);
        Set(ref anchorMax, axis, anchor);
        Set(ref sizeDelta, axis, size);
        float p = Get(pivot, axis);
        Set(ref anchoredPosition, axis, end ? -inset - size * (1 - p) : inset + size * p);
        Relayout();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect r = Rect;
        Matrix4x4 m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in UI world space (x, y only).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>
    /// Where a world point (x, y) falls in the local rectangle space, looking along z; false when the
    /// rectangle is seen edge-on.
    /// </summary>
    public bool WorldToLocalPoint(Vector2 world, out Vector2 local)
    {
        Matrix4x4 m = LocalToWorld;
        float det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-9f)
        {
            local = default;
            return false;
        }
        float dx = world.X - m.M41;
        float dy = world.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        return true;
    }

    /// <summary>True when a UI world point lies on the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        EnsureLayout();
        return WorldToLocalPoint(world, out Vector2 local) && rect.Contains(local);
    }

    protected override void OnTransformChanged()
    {
        if (applying)
        {
            return;
        }
        Vector3 lp = LocalPosition;
        if (lp.X != appliedLocal.X || lp.Y != appliedLocal.Y)
        {
            appliedLocal = new Vector2(lp.X, lp.Y);
            anchoredPosition = appliedLocal - AnchorReference(ParentRect());
        }
        EnsureLayout();
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Relayout();
    }

    /// <summary>Recomputes the placement when the parent or its rectangle changed since the last layout.</summary>
    internal void EnsureLayout()
    {
        if (parentSeen != Parent || (Parent is RectTransform p && p.rect != parentRectSeen))
        {
            Relayout();
        }
    }

    /// <summary>Recomputes rectangle and local position, then the children whose parent rectangle changed.</summary>
    internal void Relayout()
    {
        Rect parentRect = ParentRect();
        parentSeen = Parent;
        parentRectSeen = parentRect;
        Rect before = rect;
        Canvas? rootCanvas = RootCanvasHere();
        Vector2 size = rootCanvas != null
            ? rootCanvas.ReferenceSize
            : parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        applying = true;
        try
        {
            if (rootCanvas != null)
            {
                PlaceRootCanvas(rootCanvas);
            }
            else
            {
                Vector2 local = anchoredPosition + AnchorReference(parentRect);
                Vector3 lp = LocalPosition;
                appliedLocal = local;
                if (lp.X != local.X || lp.Y != local.Y)
                {
                    LocalPosition = new Vector3(local, lp.Z);
                }
            }
        }
        finally
        {
            applying = false;
        }
        if (rect != before)
        {
            if (raycastGraphics != 0)
            {
                UIState.RaycastChanged(this);
            }
            for (int i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform child)
                {
                    child.EnsureLayout();
                }
            }
        }
    }

    void PlaceRootCanvas(Canvas canvas)
    {
        float s = canvas.ScaleFactor;
        Vector3 ps = Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / ps.X, s / ps.Y, 1f / ps.Z);
        if (LocalScale != scale)
        {
            LocalScale = scale;
        }
        Vector3 target = new(0, 0, Position.Z);
        if (Vector3.DistanceSquared(Position, target) > 1e-10f)
        {
            Position = target;
        }
        Vector3 lp = LocalPosition;
        appliedLocal = new Vector2(lp.X, lp.Y);
        anchoredPosition = appliedLocal - AnchorReference(ParentRect());
    }

    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    Canvas? RootCanvasHere()
    {
        Canvas? c = GameObject.GetComponent<Canvas>();
        return c != null && c.IsRootCanvas ? c : null;
    }

    static float Get(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    static void Set(ref Vector2 v, int i, float value)
    {
        if (i == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
