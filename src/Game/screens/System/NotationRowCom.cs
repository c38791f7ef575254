using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The settings screen's number notation row: one button per notation (named after it), the chosen
/// one showing its "On" look; a press saves and applies the choice at once.
/// </summary>
public sealed class NotationRowCom : Behaviour
{
    readonly List<(NumberNotation Notation, Button Button, GameObject On)> choices = new();

    protected override void Awake()
    {
        foreach (NumberNotation notation in Enum.GetValues<NumberNotation>())
        {
            Button button = ScreenNodes.Node<Button>(Transform, notation.ToString());
            GameObject on = ScreenNodes.Object(Transform, notation + "/On");
            button.OnClick.AddListener(() => Choose(notation));
            choices.Add((notation, button, on));
        }
    }

    protected override void OnEnable() => Show();

    public void Choose(NumberNotation notation)
    {
        PanelSupport.Tap();
        NotationSetting.Set(notation);
        Show();
    }

    void Show()
    {
        foreach (var (notation, _, on) in choices)
        {
            on.SetActive(notation == NotationSetting.Current);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (_, button, _) in choices)
        {
            button.OnClick.RemoveAllListeners();
        }
    }
}
