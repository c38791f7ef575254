namespace TORVENFramework;

/// <summary>The settings screen's switch: like <see cref="UIToggleCom"/> without a callback, the knob being <see cref="circleImg"/>.</summary>
public sealed class ConfigPanelToggle : ToggleBase
{
    public GameObject? circleImg;

    protected override GameObject? Knob => circleImg;
}
