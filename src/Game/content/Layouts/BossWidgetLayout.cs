using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The boss widget's node "BossBar" at the top centre of the main screen, under the level card: a
/// dark card with a red "BOSS" badge, the time left before the boss walks off, and a wide red
/// hit-point bar with the figure on it (the badge only for a boss: an ordinary target the front watch
/// is about to send away shows the rest), and under it the short notice that a target walked off.
/// Its own view, so other boss dressing can sit beside it.
/// </summary>
public static class BossWidgetLayout
{
    public const string NodeName = "BossBar";

    static readonly Vector2 TopCentre = new(0.5f, 1f);
    static readonly Vector2 Centre = UiBuild.Centre;
    static readonly Vector2 Size = new(440, 112);
    static readonly Color Night = new(0.09f, 0.11f, 0.2f, 0.86f);
    static readonly Color Red = new(0.9f, 0.16f, 0.2f);
    static readonly Color Muted = new(0.78f, 0.8f, 0.88f);

    public static BossWidgetCom Build(Transform parent)
    {
        RectTransform node = UiBuild.Node(NodeName, parent, TopCentre, new Vector2(0, -348), Size);
        RectTransform panel = UiBuild.Fill("Panel", node);
        UiBuild.Shadow(panel, Centre, Vector2.Zero, Size, 0.3f, 24, 6, raycast: false);
        UiBuild.Card("Card", panel, Centre, Vector2.Zero, Size, Night, raycast: false);
        UiBuild.Card("Edge", panel, Centre, Vector2.Zero, Size - new Vector2(6, 6), Red.WithAlpha(0.35f), raycast: false);
        UiBuild.Card("Inner", panel, Centre, Vector2.Zero, Size - new Vector2(12, 12), Night, raycast: false);

        Image badge = UiBuild.Card("Badge", panel, new Vector2(0, 1), new Vector2(84, -32), new Vector2(132, 44), Red, raycast: false);
        Localized("Label", badge.Transform, Centre, new Vector2(0, 1), new Vector2(120, 40), "BOSS_LABEL", 32, Color.White, TextAnchor.MiddleCenter);
        Localized("Caption", panel, new Vector2(1, 1), new Vector2(-200, -32), new Vector2(170, 36), "BOSS_LEAVES_IN", 24, Muted, TextAnchor.MiddleRight);
        UiBuild.FitLabel("TimeTxt", panel, new Vector2(1, 1), new Vector2(-60, -32), new Vector2(100, 40), "01:00", 32, BossWidgetCom.TimeCalm, TextAnchor.MiddleCenter, 16);

        Image track = UiBuild.Card("HpBg", panel, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(404, 34), new Color(0, 0, 0, 0.5f), raycast: false);
        Image fill = UiBuild.Paint(UiBuild.Fill("fillBg", track.Transform, 4), Red, BuiltInSprites.GradientVertical, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 1;
        UiBuild.FitLabel("HpTxt", track.Transform, Centre, new Vector2(0, 1), new Vector2(380, 30), "0", 24, Color.White, TextAnchor.MiddleCenter, 12);

        BuildLeftNotice(node);
        return node.GameObject.AddComponent<BossWidgetCom>();
    }

    static void BuildLeftNotice(RectTransform node)
    {
        var size = new Vector2(440, 60);
        RectTransform notice = UiBuild.Node(BossWidgetCom.LeftNoticePath, node, Centre, new Vector2(0, -100), size);
        UiBuild.Card("Card", notice, Centre, Vector2.Zero, size, Night, raycast: false);
        Localized("Text", notice, Centre, Vector2.Zero, size - new Vector2(24, 8), "TARGET_LEFT", 28, Color.White, TextAnchor.MiddleCenter);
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
