using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>Opens the statistics screen from the button it sits on.</summary>
public sealed class OpenStatisticsCom : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Open);

    void Open()
    {
        PanelSupport.Tap();
        StatisticsPanel.Open();
    }
}
