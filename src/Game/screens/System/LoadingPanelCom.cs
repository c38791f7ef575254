using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the loading screen.</summary>
public sealed class LoadingPanelCom : Behaviour
{
    public Image BGImg = null!;
    public Text InfoTxt = null!;

    protected override void Awake()
    {
        BGImg = PanelSupport.Node<Image>(Transform, "Root/BG");
        InfoTxt = PanelSupport.Node<Text>(Transform, "Root/InfoTxt");
    }
}
