using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Something a canvas draws and the pointer can hit: a rectangle of its rect transform with a
/// colour. The colour a backend draws is <see cref="DrawColor"/>: the own colour times the
/// selectable tint times the alpha of enclosing canvas groups.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    Color color = Color.White;
    bool raycastTarget = true;
    // The transform this graphic is counted on as a live raycast target, or null.
    Transform? countedOn;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether pointer rays stop here; off lets them through to what lies below.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget != value)
            {
                raycastTarget = value;
                RefreshRaycastCount();
            }
        }
    }

    /// <summary>The tint a selectable's colour transition applies on top of <see cref="Color"/>.</summary>
    public Color TintColor { get; private set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>The nearest canvas on this object or above.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with, canvas-group alpha and tint applied.</summary>
    public Color DrawColor
    {
        get
        {
            CanvasGroup.GetEffective(Transform, out float alpha, out _, out _);
            Color c = color * TintColor;
            return c.WithAlpha(c.A * alpha);
        }
    }

    /// <summary>The rectangle's bounds in UI world space (reference pixels, origin at the screen centre, y up).</summary>
    public Rect WorldRect => RectTransform.WorldRect;

    /// <summary>Sets the tint; fades are not animated, the tint applies at once.</summary>
    public void CrossFadeColor(Color target)
    {
        TintColor = target;
    }

    /// <summary>
    /// Whether a UI world point hits this graphic; subclasses may narrow it, and call
    /// <see cref="SetRaycastDirty"/> when what they narrow by changes.
    /// </summary>
    public virtual bool Raycast(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>Tells the event system that this graphic's hit area changed.</summary>
    protected void SetRaycastDirty() => UIState.RaycastChanged(this);

    internal override void ActiveChanged() => RefreshRaycastCount();

    internal override void ForgetCopiedState() => countedOn = null;

    void RefreshRaycastCount()
    {
        Transform? want = IsActiveAndEnabled && raycastTarget && IsAlive ? Transform : null;
        if (ReferenceEquals(want, countedOn))
        {
            return;
        }
        if (countedOn != null)
        {
            countedOn.raycastGraphics--;
        }
        if (want != null)
        {
            want.raycastGraphics++;
        }
        countedOn = want;
        UIState.RaycastChanged(this);
    }

    protected internal override void Awake()
    {
        _ = RectTransform;
    }
}
