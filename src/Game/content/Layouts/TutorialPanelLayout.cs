/*
 * Builds the tutorial screen in layers whose order matters, since later siblings are drawn over
 * earlier ones and are hit first. Build lays the darkening overlay at the bottom, then a full-size
 * content node holding the text box and, above it, the invisible tap catcher. Talk composes the
 * box from stacked cards and calls Badge for the emblem. The mask starts without a hole and the
 * texts start empty; the panel's component is added once the tree is complete.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The tutorial screen "UI/tutorialpanel": the hole-masked darkening overlay ("BGImg", handing
/// touches on to one target), the text box ("Root/Talk") and a clear full-screen catcher of
/// continue taps ("Root/SkipBtn").
/// </summary>
public static class TutorialPanelLayout
{
    /// <summary>
    /// Derived from the class name in lower case, so renaming TutorialPanel changes the path too.
    /// </summary>
    public static readonly string Path = PathUtils.GetResourceResourcePath(eAssetType.UI, nameof(TutorialPanel).ToLowerInvariant());

    /// <summary>
    /// Size of the visible card only; the "Talk" rectangle is larger because it includes the
    /// shadow.
    /// </summary>
    public static readonly Vector2 TalkSize = new(664, 236);
    static readonly Color Overlay = new(0.02f, 0.03f, 0.09f, 0.74f);
    static readonly Color Rim = Palette.Hex(0xFFC53D);
    static readonly Color Ink = Palette.Hex(0x2B2F45);
    static readonly Color Muted = Palette.Hex(0x7D849C);
    static readonly Color Red = Palette.Hex(0xEC1A3B);

    public static void Register() => ModalLayoutKit.Register(nameof(TutorialPanel), Build);

    static void Build(RectTransform root)
    {
        Image overlay = ModalLayoutKit.Paint(ModalLayoutKit.Fill("BGImg", root), Overlay);
        overlay.RaycastTarget = true;
        // A new material for each build, so the mask properties set on it affect this overlay
        // alone. Their names come from TutorialPanel and have to match the shader's.
        var mask = new Material(TutorialPanel.MaskShader) { Name = "TutorialMask" };
        mask.SetInt(TutorialPanel.SilderProperty, TutorialPanel.NoMask);
        mask.SetVector(TutorialPanel.CenterProperty, Vector4.Zero);
        overlay.Material = mask;
        Button overlayButton = overlay.GameObject.AddComponent<Button>();
        // Without this, the button's pressed and highlighted states would tint the whole darkened
        // screen.
        overlayButton.Transition = SelectionTransition.None;
        overlay.GameObject.AddComponent<EventPermeate>();

        RectTransform content = ModalLayoutKit.Fill("Root", root);
        Talk(content);
        // Clear but still a raycast target, so it takes taps unseen. It comes after the text box,
        // so while it is active it also gets the taps that land on the box.
        Image catcher = ModalLayoutKit.Paint(ModalLayoutKit.Fill("SkipBtn", content), Color.Clear);
        catcher.RaycastTarget = true;
        Button skip = catcher.GameObject.AddComponent<Button>();
        skip.Transition = SelectionTransition.None;

        root.GameObject.AddComponent<TutorialPanelCom>();
    }

    // A gold-rimmed white card over a soft shadow (the text box's own image, so it still catches
    // taps), with a target badge and a "tip" tab on its top edge.
    static void Talk(Transform parent)
    {
        // Adds 22 of shadow on each side, making the image 708 by 280.
        Vector2 spread = new(44, 44);
        Image talk = ModalLayoutKit.Box("Talk", parent, ModalLayoutKit.Centre, TutorialPanel.TalkLow, TalkSize + spread, new Color(0, 0, 0, 0.4f),
            BuiltInSprites.SoftShadow);
        talk.RaycastTarget = true;
        talk.GameObject.AddComponent<EventTriggerCom>();
        Transform t = talk.Transform;
        Vector2 c = ModalLayoutKit.Centre;
        float left = -TalkSize.X / 2;
        // The card sits 8 above the shadow's centre, so its edges are at 118 + 8 = 126 and -118 +
        // 8 = -110; the parts below are placed from these.
        float top = TalkSize.Y / 2 + 8;
        float bottom = -TalkSize.Y / 2 + 8;
        ModalLayoutKit.Card("Rim", t, c, new Vector2(0, 8), TalkSize, Rim);
        ModalLayoutKit.Card("Face", t, c, new Vector2(0, 8), TalkSize - new Vector2(12, 12), Color.White);

        // The same size as the tab but 6 lower and drawn first, so only a dark strip shows beneath
        // it.
        ModalLayoutKit.Card("TabLip", t, c, new Vector2(left + 176, top - 6), new Vector2(150, 50), Palette.Shade(Red, 0.72f));
        ModalLayoutKit.Card("Tab", t, c, new Vector2(left + 176, top), new Vector2(150, 50), Red);
        // Set 8 right of the tab's centre because the badge covers the tab's left end: the badge
        // reaches x = -214 and the text box starts at -208.
        ModalLayoutKit.Static("TabText", t, c, new Vector2(left + 184, top), new Vector2(120, 44), "TUTORIAL_TAB", 30, Color.White);
        Badge(t, new Vector2(left + 70, top));

        Text notice = ModalLayoutKit.Label("NoticeTxt", t, c, new Vector2(0, 14), new Vector2(TalkSize.X - 80, 136), "", 34, Ink,
            TextAnchor.MiddleLeft, 22);
        notice.HorizontalOverflow = HorizontalWrapMode.Wrap;
        notice.LineSpacing = 1.1f;

        Text tip = ModalLayoutKit.Label("TimeTipTxt", t, c, new Vector2(TalkSize.X / 2 - 190, bottom + 30), new Vector2(220, 36), "", 24, Muted,
            TextAnchor.MiddleRight);
        // Keeps the tip at its set size of 24 whatever its length.
        tip.ResizeTextForBestFit = false;
        Image next = ModalLayoutKit.Disc("NextBtn", t, c, new Vector2(TalkSize.X / 2 - 44, bottom + 30), 40, Rim);
        ModalLayoutKit.Label("Mark", next.Transform, c, new Vector2(2, 3), new Vector2(36, 36), "›", 36, Color.White);
    }

    // The game's target emblem: red and white rings round a gold centre, on a white disc.
    static void Badge(Transform parent, Vector2 position)
    {
        Vector2 corner = ModalLayoutKit.Centre;
        ModalLayoutKit.Disc("Badge", parent, corner, position, 96, Color.White);
        // Largest first, as each disc covers the middle of the one before. Steps of 20, down to
        // the centre's 24, leave bands 10 wide.
        float[] sizes = { 84, 64, 44 };
        for (int i = 0; i < sizes.Length; i++)
        {
            ModalLayoutKit.Disc("BadgeRing" + i, parent, corner, position, sizes[i], i % 2 == 0 ? Red : Color.White);
        }
        ModalLayoutKit.Disc("BadgeBull", parent, corner, position, 24, Rim);
    }
}
