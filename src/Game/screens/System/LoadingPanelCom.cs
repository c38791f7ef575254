/*
 * Looks up the loading screen's background and message text in Awake, leaving both fields null
 * until then.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the loading screen.</summary>
public sealed class LoadingPanelCom : Behaviour
{
    public Image BGImg = null!;
    public Text InfoTxt = null!;

    protected override void Awake()
    {
        BGImg = ScreenNodes.Node<Image>(Transform, "Root/BG");
        InfoTxt = ScreenNodes.Node<Text>(Transform, "Root/InfoTxt");
    }
}
