namespace IdleRange.Engine.UI;

/// <summary>
/// Base of the controls the pointer works: an interactable flag (also off under a canvas group
/// that is not interactable) and a colour tint of the target graphic for the normal, highlighted,
/// pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    bool pointerInside;
    bool pointerDown;
    ColorBlock colors = ColorBlock.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            RefreshState();
        }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The image on the same object, or the target graphic when it is one.</summary>
    public Image? Image => TargetGraphic as Image ?? GameObject.GetComponent<Image>();

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        CanvasGroup.GetEffective(Transform, out _, out bool groups, out _);
        return groups;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0)
        {
            return;
        }
        pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState();
    }

    /// <summary>Applies the tint of the current state to the target graphic.</summary>
    public void RefreshState()
    {
        if (Transition != SelectionTransition.ColorTint || !IsAlive)
        {
            return;
        }
        Graphic? target = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        target?.CrossFadeColor(colors.For(CurrentState));
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        RefreshState();
    }
}
