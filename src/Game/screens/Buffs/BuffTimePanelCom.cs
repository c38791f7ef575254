/*
 * Holds typed references to the buff time screen's images, texts and buttons, all filled in by
 * Awake and with no further behaviour here.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The nodes of the buff time screen, looked up by their fixed paths when the screen object wakes.</summary>
public sealed class BuffTimePanelCom : Behaviour
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: these fields stay null until Awake has run,
    /// so nothing may read them earlier.
    /// </summary>
    public Image MaskImg = null!;
    public Image RootImg = null!;
    public Text TitleTxt = null!;
    public Text YourTimeTitleTxt = null!;
    public Text TimeTxt = null!;
    public VideoButton RewardBtn = null!;
    public Button CloseBtn = null!;
    public Text closeTxt = null!;

    protected override void Awake()
    {
        MaskImg = ScreenNodes.Node<Image>(Transform, "Mask");
        RootImg = ScreenNodes.Node<Image>(Transform, "Root");
        TitleTxt = ScreenNodes.Node<Text>(Transform, "Root/TitleTxt");
        // This node's name lacks the Txt ending of its field; the path follows the layout's
        // spelling, so renaming either one leaves the other as it is.
        YourTimeTitleTxt = ScreenNodes.Node<Text>(Transform, "Root/YourTimeTitle");
        TimeTxt = ScreenNodes.Node<Text>(Transform, "Root/TimeTxt");
        RewardBtn = ScreenNodes.Node<VideoButton>(Transform, "Root/RewardBtn");
        CloseBtn = ScreenNodes.Node<Button>(Transform, "Root/CloseBtn");
        closeTxt = ScreenNodes.Node<Text>(Transform, "Root/CloseBtn/closeTxt");
    }
}
