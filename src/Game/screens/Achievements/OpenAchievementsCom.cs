using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>Opens the achievements screen from the button it sits on.</summary>
public sealed class OpenAchievementsCom : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Open);

    void Open()
    {
        PanelSupport.Tap();
        AchievementPanel.Open();
    }
}
