using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>Opens the save screen from the button it sits on.</summary>
public sealed class OpenSaveCom : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Open);

    void Open()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Add<SavePanel>(true);
    }
}
