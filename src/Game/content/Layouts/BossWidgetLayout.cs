using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The boss widget's node "BossBar" at the top centre of the main screen, in place of the plain
/// hit-point row so the boss stays in sight: a "BOSS" badge, the time left, a hit-point bar and the
/// walk-off notice.
/// </summary>
public static class BossWidgetLayout
{
    public const string NodeName = "BossBar";

    static readonly Vector2 TopCentre = new(0.5f, 1f);
    static readonly Vector2 Centre = UiBuild.Centre;
    static readonly Vector2 Size = new(384, 88);
    static readonly Color Night = new(0.09f, 0.11f, 0.2f, 0.86f);
    static readonly Color Red = new(0.9f, 0.16f, 0.2f);
    static readonly Color Muted = new(0.78f, 0.8f, 0.88f);

    /// <summary>Distance from the screen's top to the widget's centre: its top edge just under the level card.</summary>
    public const float CentreFromTop = 266;

    public static BossWidgetCom Build(Transform parent, GameObject? standsInFor)
    {
        // Narrow enough to pass between the shop button and the pop-up bonuses, low enough to end above the crown.
        RectTransform node = UiBuild.Node(NodeName, parent, TopCentre, new Vector2(0, -CentreFromTop), Size);
        RectTransform panel = UiBuild.Fill("Panel", node);
        UiBuild.Shadow(panel, Centre, Vector2.Zero, Size, 0.3f, 24, 6, raycast: false);
        UiBuild.Card("Card", panel, Centre, Vector2.Zero, Size, Night, raycast: false);
        UiBuild.Card("Edge", panel, Centre, Vector2.Zero, Size - new Vector2(6, 6), Red.WithAlpha(0.35f), raycast: false);
        UiBuild.Card("Inner", panel, Centre, Vector2.Zero, Size - new Vector2(12, 12), Night, raycast: false);

        Image badge = UiBuild.Card("Badge", panel, new Vector2(0, 1), new Vector2(70, -26), new Vector2(112, 36), Red, raycast: false);
        Localized("Label", badge.Transform, Centre, new Vector2(0, 1), new Vector2(104, 32), "BOSS_LABEL", 26, Color.White, TextAnchor.MiddleCenter);
        Localized("Caption", panel, new Vector2(1, 1), new Vector2(-176, -26), new Vector2(150, 30), "BOSS_LEAVES_IN", 22, Muted, TextAnchor.MiddleRight);
        UiBuild.FitLabel("TimeTxt", panel, new Vector2(1, 1), new Vector2(-54, -26), new Vector2(88, 34), "01:00", 28, BossWidgetCom.TimeCalm, TextAnchor.MiddleCenter, 16);

        Image track = UiBuild.Card("HpBg", panel, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(356, 28), new Color(0, 0, 0, 0.5f), raycast: false);
        Image fill = UiBuild.Paint(UiBuild.Fill("fillBg", track.Transform, 4), Red, BuiltInSprites.GradientVertical, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 1;
        UiBuild.FitLabel("HpTxt", track.Transform, Centre, new Vector2(0, 1), new Vector2(340, 24), "0", 20, Color.White, TextAnchor.MiddleCenter, 12);

        BuildLeftNotice(node);
        BossWidgetCom widget = node.GameObject.AddComponent<BossWidgetCom>();
        widget.StandsInFor = standsInFor;
        return widget;
    }

    static void BuildLeftNotice(RectTransform node)
    {
        var size = new Vector2(Size.X, 52);
        RectTransform notice = UiBuild.Node(BossWidgetCom.LeftNoticePath, node, Centre, new Vector2(0, -(Size.Y + size.Y) / 2 - 8), size);
        UiBuild.Card("Card", notice, Centre, Vector2.Zero, size, Night, raycast: false);
        Localized("Text", notice, Centre, Vector2.Zero, size - new Vector2(24, 8), "TARGET_LEFT", 26, Color.White, TextAnchor.MiddleCenter);
        notice.GameObject.AddComponent<BossBannerCom>();
        notice.GameObject.SetActive(false);
    }

    static void Localized(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string key, int fontSize, Color color, TextAnchor alignment)
    {
        // The language table fills the text once the component starts.
        Text text = UiBuild.FitLabel(name, parent, anchor, position, size, "", fontSize, color, alignment, 12);
        text.GameObject.AddComponent<LocalzitionCom>().key = key;
    }
}
