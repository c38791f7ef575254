/*
 * Finds the nodes shared by the coin reward screens, with paths relative to the object it sits on,
 * so each such screen needs this same hierarchy. The fields are null until Awake has run, despite
 * their non-null types, and CoinRewardPanel attaches its listeners to them afterwards.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of a coin reward screen, looked up by their fixed paths when the screen object wakes.</summary>
public abstract class RewardPanelCom : Behaviour
{
    public Image MaskImg = null!;
    public Image RootImg = null!;
    public Text TitleTxt = null!;
    public Text YourRewardTxt = null!;
    public Button ClaimBtn = null!;
    public VideoButton RewardBtn = null!;
    public Text CoinNumTxt = null!;
    public Image CoinIconImg = null!;

    protected override void Awake()
    {
        MaskImg = ScreenNodes.Node<Image>(Transform, "Mask");
        RootImg = ScreenNodes.Node<Image>(Transform, "Root");
        TitleTxt = ScreenNodes.Node<Text>(Transform, "Root/TitleTxt");
        YourRewardTxt = ScreenNodes.Node<Text>(Transform, "Root/YourRewardTxt");
        ClaimBtn = ScreenNodes.Node<Button>(Transform, "Root/ClaimBtn");
        RewardBtn = ScreenNodes.Node<VideoButton>(Transform, "Root/RewardBtn");
        CoinNumTxt = ScreenNodes.Node<Text>(Transform, "Root/CoinContainer/CoinNumTxt");
        // The icon is a child of the number text, so it moves and hides with it.
        CoinIconImg = ScreenNodes.Node<Image>(Transform, "Root/CoinContainer/CoinNumTxt/CoinIcon");
    }
}
