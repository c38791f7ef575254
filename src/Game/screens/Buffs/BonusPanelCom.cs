using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the bonus screen, looked up by their fixed paths when the screen object wakes.</summary>
public sealed class BonusPanelCom : Behaviour
{
    public Image MaskImg = null!;
    public Image RootImg = null!;
    public Text TitleTxt = null!;
    public Text BuffInfoTxt = null!;
    public VideoButton RewardBtn = null!;
    public Button CloseBtn = null!;
    public Text closeTxt = null!;
    public GameObject SkillBuff = null!;
    public GameObject CoinBuff = null!;
    public Text CoinTxt = null!;

    protected override void Awake()
    {
        MaskImg = PanelSupport.Node<Image>(Transform, "Mask");
        RootImg = PanelSupport.Node<Image>(Transform, "Root");
        TitleTxt = PanelSupport.Node<Text>(Transform, "Root/TitleTxt");
        BuffInfoTxt = PanelSupport.Node<Text>(Transform, "Root/Buff/InfoTxt");
        RewardBtn = PanelSupport.Node<VideoButton>(Transform, "Root/RewardBtn");
        CloseBtn = PanelSupport.Node<Button>(Transform, "Root/CloseBtn");
        closeTxt = PanelSupport.Node<Text>(Transform, "Root/CloseBtn/closeTxt");
        SkillBuff = PanelSupport.Object(Transform, "Root/Buff");
        CoinBuff = PanelSupport.Object(Transform, "Root/CoinContainer");
        CoinTxt = PanelSupport.Node<Text>(Transform, "Root/CoinContainer/CoinNumTxt");
    }
}
