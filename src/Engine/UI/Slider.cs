using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A control that picks a value along its width from where a press or drag falls, held at either
/// end. The fill and handle follow the value, and listeners hear each new one.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    UIEvent<float> onValueChanged = new();
    float value;
    float minValue;
    float maxValue = 1;

    /// <summary>Stretched from the slider's left edge to the value's place.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Centred on the value's place.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers { get; set; }

    public UIEvent<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place from 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == 0)
        {
            Follow(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || Transform is not RectTransform rt || !rt.WorldToLocalPoint(eventData.WorldPosition, out Vector2 local))
        {
            return;
        }
        Rect r = rt.Rect;
        float t = r.Width > 0 ? Math.Clamp((local.X - r.XMin) / r.Width, 0, 1) : 0;
        Value = minValue + t * (maxValue - minValue);
    }

    void Set(float v, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        bool changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    void ShowValue()
    {
        float t = NormalizedValue;
        if (FillRect != null && FillRect.IsAlive)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1);
        }
        if (HandleRect != null && HandleRect.IsAlive)
        {
            HandleRect.AnchorMin = new Vector2(t, 0.5f);
            HandleRect.AnchorMax = new Vector2(t, 0.5f);
        }
    }

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Clone();
    }
}
