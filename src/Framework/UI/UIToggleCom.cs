namespace TORVENFramework;

/// <summary>An on/off switch whose knob is <see cref="button"/>; the callback hears each new value.</summary>
public sealed class UIToggleCom : ToggleBase
{
    public GameObject? button;
    public Action<bool>? toggleCallback;

    protected override GameObject? Knob => button;

    public override void Refresh()
    {
        base.Refresh();
        toggleCallback?.Invoke(isEnable);
    }
}
