namespace IdleRange.Engine.UI;

/// <summary>
/// A control that runs its click listeners when pressed and released over it while interactable.
/// Game buttons subclass it and override <see cref="Press"/> or <see cref="OnPointerClick"/>.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    UIEvent onClick = new();

    public UIEvent OnClick => onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0)
        {
            return;
        }
        Press();
    }

    /// <summary>Runs the click listeners if the button is active and interactable.</summary>
    protected virtual void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        onClick.Invoke();
    }

    protected internal override void OnCloned()
    {
        onClick = onClick.Clone();
    }
}
