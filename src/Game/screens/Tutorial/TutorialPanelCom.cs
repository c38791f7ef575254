using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// The nodes of the tutorial screen. The overlay's material is copied when the view wakes, so each
/// screen object animates its own hole and the layout's template keeps its starting values.
/// </summary>
public sealed class TutorialPanelCom : Behaviour
{
    public Button BGImgBtn = null!;
    public Image TalkImg = null!;
    public Text NoticeTxt = null!;
    public Text TimeTipTxt = null!;
    public Image NextBtnImg = null!;
    public Button SkipBtn = null!;
    public GameObject BottomInfoContainer = null!;
    public Material MaskMaterial = null!;
    public EventPermeate EvtPermeate = null!;

    /// <summary>Taps on the text box, which a click step counts.</summary>
    public EventTriggerCom TalkTap = null!;

    protected override void Awake()
    {
        BGImgBtn = ScreenNodes.Node<Button>(Transform, "BGImg");
        TalkImg = ScreenNodes.Node<Image>(Transform, "Root/Talk");
        NoticeTxt = ScreenNodes.Node<Text>(Transform, "Root/Talk/NoticeTxt");
        TimeTipTxt = ScreenNodes.Node<Text>(Transform, "Root/Talk/TimeTipTxt");
        NextBtnImg = ScreenNodes.Node<Image>(Transform, "Root/Talk/NextBtn");
        SkipBtn = ScreenNodes.Node<Button>(Transform, "Root/SkipBtn");
        BottomInfoContainer = ScreenNodes.Object(Transform, "Root/Talk");
        TalkTap = ScreenNodes.Node<EventTriggerCom>(Transform, "Root/Talk");
        Image overlay = ScreenNodes.Node<Image>(Transform, "BGImg");
        MaskMaterial = overlay.Material != null ? new Material(overlay.Material) : new Material(TutorialPanel.MaskShader);
        overlay.Material = MaskMaterial;
        EvtPermeate = ScreenNodes.Node<EventPermeate>(Transform, "BGImg");
    }
}
