namespace IdleRange.Engine.UI;

/// <summary>An on/off control: a click flips it, its graphic shows while on, listeners hear the new value.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    UIEvent<bool> onValueChanged = new();
    bool isOn = true;

    /// <summary>Shown while on (a check mark or knob).</summary>
    public Graphic? Graphic { get; set; }

    public UIEvent<bool> OnValueChanged => onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0 && IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        isOn = value;
        if (Graphic != null && Graphic.IsAlive)
        {
            Graphic.Enabled = isOn;
        }
        if (notify)
        {
            onValueChanged.Invoke(isOn);
        }
    }

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Clone();
    }
}
