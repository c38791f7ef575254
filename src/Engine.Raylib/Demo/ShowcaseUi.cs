/*
 * Builds the showcase canvas in code and returns the TapFeedback that reacts to its claim button.
 * Build creates the event system and root first, then the top bar, whose coin text it hands to the
 * feedback, then an optional backdrop, and last the reward card. RewardCard connects the button to
 * TapFeedback.Press and gives its experience bar and timer ring to a ProgressSweep, which animates
 * them from then on. Positions are offsets from the anchor passed with them, with y pointing up,
 * so elements hung from the top edge have negative y.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>The canvas half of the showcase: a top bar with coins and level, and a reward card with Chinese text, bars and a button that plays "tap".</summary>
static class ShowcaseUi
{
    /// <summary>
    /// These serve as both anchor ends of a node, so they pick the point of the parent from which
    /// its position is measured.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Color Ink = new(0.17f, 0.19f, 0.27f);
    static readonly Color Gold = new(1f, 0.79f, 0.2f);
    static readonly Color Green = new(0.18f, 0.78f, 0.44f);
    static readonly Color Orange = new(1f, 0.56f, 0.15f);

    public static TapFeedback Build(ShowcaseOptions options)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        RectTransform root = RectTransform.Create("UIRoot");
        root.GameObject.AddComponent<Canvas>();
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.AddComponent<GraphicRaycaster>();
        AudioSource source = root.GameObject.AddComponent<AudioSource>();
        TapFeedback feedback = root.GameObject.AddComponent<TapFeedback>();
        // Press plays through this source and rewrites the text assigned next; it skips either one
        // when it is null.
        feedback.Source = source;

        feedback.Coins = TopBar(root);
        if (options.FullScreenPanel)
        {
            // Created after the top bar and before the card, so that it dims the bar and leaves
            // the card bright. Its zero size does not matter, because Fill stretches it over the
            // root.
            Image dim = UiBuild.Box("Backdrop", root, Middle, Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.06f, 0.12f, 0.5f));
            UiBuild.Fill(dim.RectTransform, 0);
        }
        // The full-screen variant is a tall card in the middle of the screen; the plain one is
        // shorter and sits 350 lower, leaving the 3D scene visible above it.
        float height = options.FullScreenPanel ? 900 : 470;
        float y = options.FullScreenPanel ? 0 : -350;
        RewardCard(root, feedback, new Vector2(0, y), height);
        return feedback;
    }

    static Text TopBar(RectTransform root)
    {
        // The shadow takes the same anchor, position and size as the bar and is created first, so
        // that it lies behind it. Move or resize the two together.
        Shadow(root, Top, new Vector2(0, -78), new Vector2(680, 100), 0.25f);
        Image bar = UiBuild.Card("TopBar", root, Top, new Vector2(0, -78), new Vector2(680, 100), new Color(0.13f, 0.15f, 0.26f, 0.82f));
        UiBuild.Box("CoinIcon", bar.Transform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(64, 64), Gold, BuiltInSprites.Circle);
        UiBuild.Box("CoinRing", bar.Transform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(44, 44), new Color(0.93f, 0.6f, 0.1f), BuiltInSprites.Ring);
        UiBuild.Label("CoinLabel", bar.Transform, new Vector2(0, 0.5f), new Vector2(190, 18), new Vector2(160, 30), "金币", 22, new Color(1, 1, 1, 0.7f), TextAnchor.MiddleLeft);
        // Must equal the starting count in TapFeedback, which writes this text only on a press:
        // the first one shows 13,730, that is 12,480 plus 1,250.
        Text coins = UiBuild.Label("Coins", bar.Transform, new Vector2(0, 0.5f), new Vector2(190, -14), new Vector2(160, 44), "12,480", 34, Color.White, TextAnchor.MiddleLeft);

        // Level and settings hang from the bar's right edge, hence the negative x, while the coin
        // parts are measured from its left edge.
        Image level = UiBuild.Card("Level", bar.Transform, new Vector2(1, 0.5f), new Vector2(-230, 0), new Vector2(150, 60), new Color(0.33f, 0.4f, 0.95f));
        UiBuild.Label("LevelText", level.Transform, Middle, Vector2.Zero, new Vector2(150, 60), "等级 <color=#FFE066>7</color>", 28, Color.White);
        Image settings = UiBuild.Card("Settings", bar.Transform, new Vector2(1, 0.5f), new Vector2(-78, 0), new Vector2(116, 60), new Color(1, 1, 1, 0.16f));
        settings.GameObject.AddComponent<Button>();
        UiBuild.Label("SettingsText", settings.Transform, Middle, Vector2.Zero, new Vector2(116, 60), "设置", 28, Color.White);
        return coins;
    }

    static void Chip(Transform card, Vector2 position, string text)
    {
        // Two chips 270 wide, placed at x = -150 and x = 150, are 300 apart and so leave a gap of
        // 30 between them.
        Image chip = UiBuild.Card("Chip", card, Top, position, new Vector2(270, 64), new Color(0.95f, 0.96f, 0.99f));
        UiBuild.Label("ChipText", chip.Transform, Middle, Vector2.Zero, new Vector2(270, 64), text, 28, Ink);
    }

    static void RewardCard(RectTransform root, TapFeedback feedback, Vector2 position, float height)
    {
        var size = new Vector2(640, height);
        Shadow(root, Middle, position, size, 0.35f);
        Image card = UiBuild.Card("RewardCard", root, Middle, position, size, Color.White);
        Image header = UiBuild.Card("Header", card.Transform, Top, new Vector2(0, -46), new Vector2(600, 72), Orange);
        UiBuild.Label("Title", header.Transform, Middle, Vector2.Zero, new Vector2(600, 72), "每日奖励", 38, Color.White);

        // The amount shown repeats what TapFeedback adds per press; change both together.
        UiBuild.Label("Message", card.Transform, Top, new Vector2(0, -134), new Vector2(580, 50),
            "恭喜获得 <color=#FF8F26>1,250</color> 金币", 32, Ink);

        UiBuild.Label("XpLabel", card.Transform, Top, new Vector2(-200, -196), new Vector2(180, 32), "经验", 24, new Color(0.45f, 0.48f, 0.58f), TextAnchor.MiddleLeft);
        Image track = UiBuild.Card("XpTrack", card.Transform, Top, new Vector2(40, -196), new Vector2(420, 30), new Color(0.9f, 0.91f, 0.95f));
        Image fill = UiBuild.Card("XpFill", track.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 30), Green);
        // ProgressSweep changes only the width, so the pivot sits on the left edge to make the bar
        // grow rightwards from the start of the track. With a centred pivot it would spread both
        // ways.
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);

        Chip(card.Transform, new Vector2(-150, -262), "伤害 <color=#FF5A5F>+15%</color>");
        Chip(card.Transform, new Vector2(150, -262), "收益 <color=#2EC770>x2</color>");

        Image timerBack = UiBuild.Box("BoostBack", card.Transform, Bottom, new Vector2(-210, 90), new Vector2(96, 96), new Color(0.93f, 0.94f, 0.97f), BuiltInSprites.Circle);
        Image timer = UiBuild.Box("BoostTimer", timerBack.Transform, Middle, Vector2.Zero, new Vector2(96, 96), new Color(0.33f, 0.4f, 0.95f), BuiltInSprites.Ring);
        // FillAmount, which ProgressSweep sets each frame, only shows on a filled image; the
        // radial method makes the ring empty around its centre.
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        // Parented to the disc rather than the ring, and created after the ring, so the text stays
        // on top.
        UiBuild.Label("BoostText", timerBack.Transform, Middle, Vector2.Zero, new Vector2(96, 96), "双倍", 24, Ink);

        Shadow(card.Transform, Bottom, new Vector2(60, 90), new Vector2(340, 100), 0.22f);
        Image claim = UiBuild.Card("Claim", card.Transform, Bottom, new Vector2(60, 90), new Vector2(340, 100), Green);
        Button button = claim.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(feedback.Press);
        UiBuild.Label("ClaimText", claim.Transform, Middle, Vector2.Zero, new Vector2(340, 100), "领取", 40, Color.White);

        ProgressSweep sweep = card.GameObject.AddComponent<ProgressSweep>();
        sweep.Bar = fill.RectTransform;
        // Equals the width of XpTrack, so a full bar ends exactly where its track does.
        sweep.FullWidth = 420;
        sweep.Radial = timer;
    }

    static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha) =>
        UiBuild.Shadow(parent, anchor, position, size, alpha, spread: 40, drop: 8);
}
