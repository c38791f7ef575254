using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>Opens the frame rate screen from the button it sits on.</summary>
public sealed class OpenFrameRateCom : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Open);

    void Open()
    {
        PanelSupport.Tap();
        FrameRatePanel.Open();
    }
}
