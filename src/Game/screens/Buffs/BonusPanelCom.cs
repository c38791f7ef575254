/*
 * Resolves the bonus screen's nodes once, in Awake, into fields that BonusPanel then hooks and
 * fills. The fields are null until Awake has run, and each path must match the screen's node tree.
 */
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
        MaskImg = ScreenNodes.Node<Image>(Transform, "Mask");
        RootImg = ScreenNodes.Node<Image>(Transform, "Root");
        TitleTxt = ScreenNodes.Node<Text>(Transform, "Root/TitleTxt");
        BuffInfoTxt = ScreenNodes.Node<Text>(Transform, "Root/Buff/InfoTxt");
        RewardBtn = ScreenNodes.Node<VideoButton>(Transform, "Root/RewardBtn");
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        closeTxt = ScreenNodes.Node<Text>(Transform, "Root/CloseBtn/closeTxt");
        // SkillBuff and CoinBuff are alternatives: BonusPanel.SetType shows one and hides the
        // other. BuffInfoTxt and CoinTxt sit beneath them, so each text appears and disappears
        // with its container.
        SkillBuff = ScreenNodes.Object(Transform, "Root/Buff");
        CoinBuff = ScreenNodes.Object(Transform, "Root/CoinContainer");
        CoinTxt = ScreenNodes.Node<Text>(Transform, "Root/CoinContainer/CoinNumTxt");
    }
}
