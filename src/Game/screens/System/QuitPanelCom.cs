/*
 * Finds the quit screen's controls in Awake, before which the fields are null; QuitPanel then
 * attaches its handlers to the three buttons.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the quit screen.</summary>
public sealed class QuitPanelCom : Behaviour
{
    public Image RootImg = null!;
    public Button CloseBtn = null!;
    public Text TitleTxt = null!;
    public Button YesBtn = null!;
    public Button NoBtn = null!;

    protected override void Awake()
    {
        RootImg = ScreenNodes.Node<Image>(Transform, "Root");
        // CloseBtn and TitleTxt are siblings of Root, not its children.
        CloseBtn = ScreenNodes.Node<Button>(Transform, "CloseBtn");
        TitleTxt = ScreenNodes.Node<Text>(Transform, "TitleTxt");
        YesBtn = ScreenNodes.Node<Button>(Transform, "Root/YesBtn");
        NoBtn = ScreenNodes.Node<Button>(Transform, "Root/NoBtn");
    }
}
