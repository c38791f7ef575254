/*
 * Registers a builder that makes the whole entry screen in code when the scene is created. Build
 * makes the StartScene controller first, because the login button's listener and the view both
 * need it, then the canvas and its parts from back to front. Node, Box and Localized place
 * everything by an offset from the parent's middle, with y pointing up. At the end the view is
 * handed the controller and the three parts it works with: status, login button and spinner.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;

namespace IdleRange.Game.Content;

/// <summary>
/// The entry scene: a title screen with the game's mark and name, a row of block colours, the login
/// status and button, and the health notice at its foot. The controller <see cref="StartScene"/>
/// sits on the root; the view reads it.
/// </summary>
public static class EntryContent
{
    /// <summary>
    /// Must match the names given in Build, the root "EntryUI" and its child "LoginButton". It
    /// leads to the holder node; the Button component sits on that node's child "Face".
    /// </summary>
    public const string LoginButtonPath = "EntryUI/LoginButton";

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Color Navy = new(0.14f, 0.18f, 0.42f);
    static readonly Color Gold = new(1f, 0.8f, 0.26f);
    static readonly Color Orange = new(1f, 0.55f, 0.16f);
    static readonly Color Red = new(0.93f, 0.26f, 0.27f);
    /// <summary>
    /// The length of this array sets how many blocks the row shows; the first colour goes to the
    /// larger front block.
    /// </summary>
    static readonly Color[] BlockColours =
    {
        new(0.93f, 0.3f, 0.3f), new(1f, 0.6f, 0.18f), new(1f, 0.84f, 0.22f),
        new(0.28f, 0.8f, 0.45f), new(0.25f, 0.6f, 1f), new(0.64f, 0.4f, 0.95f),
    };

    public static void Register() => SceneRegistry.Register(SceneNames.Entry, _ => Build());

    static void Build()
    {
        StartScene controller = new GameObject(SceneNames.Entry).AddComponent<StartScene>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        RectTransform root = RectTransform.Create("EntryUI");
        root.GameObject.AddComponent<Canvas>();
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.AddComponent<GraphicRaycaster>();

        // The zero size does not matter, since Stretch fits the background to its parent
        // afterwards.
        Image back = Box("Background", root, Vector2.Zero, Vector2.Zero, Navy, BuiltInSprites.GradientVertical);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        Box("GlowTop", root, new Vector2(-260, 520), new Vector2(620, 620), new Color(0.45f, 0.55f, 1f, 0.08f), BuiltInSprites.Circle);
        Box("GlowBottom", root, new Vector2(300, -470), new Vector2(560, 560), new Color(1f, 0.55f, 0.3f, 0.05f), BuiltInSprites.Circle);

        Mark(root, new Vector2(0, 330));
        // Shadow and title are bound to the same key, so they show the same words in every
        // language. The shadow is made first and sits 4 units right and 6 below.
        Localized("TitleShadow", root, new Vector2(4, 124), new Vector2(640, 120), "GAME_NAME", 96, new Color(0.04f, 0.05f, 0.15f, 0.55f));
        Localized("Title", root, new Vector2(0, 130), new Vector2(640, 120), "GAME_NAME", 96, Color.White);
        Localized("Subtitle", root, new Vector2(0, 50), new Vector2(640, 44), "ENTRY_SUBTITLE", 30, Gold);
        Blocks(root, new Vector2(0, -40));

        RectTransform spinner = Box("Spinner", root, new Vector2(0, -140), new Vector2(52, 52), new Color(1, 1, 1, 0.85f), BuiltInSprites.Ring).RectTransform;
        Image arc = spinner.GameObject.GetComponent<Image>()!;
        // Filling 0.3 of the full circle leaves an arc of 108 degrees, an open ring whose turning
        // can be seen.
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.3f;
        // The status changes with the login; it shrinks to stay in its box in every language.
        Text status = UiBuild.FitLabel("Status", root, Middle, new Vector2(0, -215), new Vector2(600, 90), "", 28, Color.White, TextAnchor.MiddleCenter, 14);
        // A long status (a data folder's path) wraps before it shrinks.
        status.HorizontalOverflow = HorizontalWrapMode.Wrap;

        // A bare node holds the shadow, face, shine and label, so the view can treat the button as
        // one object.
        RectTransform loginNode = Node("LoginButton", root, new Vector2(0, -340), new Vector2(460, 112));
        Box("Shadow", loginNode, new Vector2(0, -8), new Vector2(500, 150), new Color(0, 0, 0, 0.35f), BuiltInSprites.SoftShadow);
        Image face = Box("Face", loginNode, Vector2.Zero, new Vector2(460, 112), Orange, BuiltInSprites.RoundedRect);
        Box("Shine", face.Transform, new Vector2(0, 26), new Vector2(440, 48), new Color(1, 1, 1, 0.16f), BuiltInSprites.RoundedRect);
        Localized("Text", face.Transform, Vector2.Zero, new Vector2(460, 112), "ENTRY_LOGIN", 42, Color.White);
        Button login = face.GameObject.AddComponent<Button>();
        // Box makes its images with raycasts off, so the face has to turn them on again to receive
        // the tap for its Button.
        face.RaycastTarget = true;
        login.OnClick.AddListener(controller.OnTapLoginButtonClick);

        Localized("NoticeTitle", root, new Vector2(0, -520), new Vector2(660, 32), "ENTRY_NOTICE_TITLE", 22, new Color(1, 1, 1, 0.6f));
        Localized("Notice", root, new Vector2(0, -570), new Vector2(680, 64), "ENTRY_NOTICE", 19, new Color(1, 1, 1, 0.5f));
        // The version text is passed on as an argument for the table's entry, so the wording
        // around it stays translatable.
        Localized("Version", root, new Vector2(280, -620), new Vector2(140, 28), "ENTRY_VERSION", 18, new Color(1, 1, 1, 0.35f), GameVersion.Text);

        // The view is added last, when the parts it is given exist.
        EntryView view = root.GameObject.AddComponent<EntryView>();
        view.Controller = controller;
        view.Status = status;
        view.LoginButton = loginNode.GameObject;
        view.Spinner = spinner;
    }

    /// <summary>The game's mark: a target with cross hairs.</summary>
    static void Mark(Transform root, Vector2 at)
    {
        // The discs share one centre and are laid from large to small, so each leaves a band of
        // the one before: 30 units of white, 32 of red, 32 of white, then the red bull of 72. The
        // cross hairs are 320 long and stick out 30 beyond the disc at each end.
        Box("MarkGlow", root, at, new Vector2(380, 380), new Color(1f, 1f, 1f, 0.06f), BuiltInSprites.Circle);
        Box("MarkShadow", root, at + new Vector2(0, -12), new Vector2(272, 272), new Color(0.02f, 0.03f, 0.1f, 0.45f), BuiltInSprites.Circle);
        Box("MarkDisc", root, at, new Vector2(260, 260), Color.White, BuiltInSprites.Circle);
        Box("MarkRing", root, at, new Vector2(200, 200), Red, BuiltInSprites.Circle);
        Box("MarkInner", root, at, new Vector2(136, 136), Color.White, BuiltInSprites.Circle);
        Box("MarkBull", root, at, new Vector2(72, 72), Red, BuiltInSprites.Circle);
        Box("CrossH", root, at, new Vector2(320, 6), new Color(0.1f, 0.12f, 0.25f, 0.85f));
        Box("CrossV", root, at, new Vector2(6, 320), new Color(0.1f, 0.12f, 0.25f, 0.85f));
        Box("Scope", root, at, new Vector2(330, 330), new Color(1f, 1f, 1f, 0.3f), BuiltInSprites.Ring);
    }

    /// <summary>A row of the block colours, the front one larger, as the line of blocks seen from the gun.</summary>
    static void Blocks(Transform root, Vector2 at)
    {
        // x is the centre of the current block, not its left edge. For at.X = 0 the centres are
        // -200, -118, -46, 26, 98 and 170, so the row reaches from -238 to 200.
        float x = at.X - 200;
        for (int i = 0; i < BlockColours.Length; i++)
        {
            float size = i == 0 ? 76 : 60;
            Box("Shade" + i, root, new Vector2(x, at.Y - 5), new Vector2(size, size), new Color(0, 0, 0, 0.25f), BuiltInSprites.RoundedRect);
            Box("Block" + i, root, new Vector2(x, at.Y), new Vector2(size, size), BlockColours[i], BuiltInSprites.RoundedRect);
            // The wider first step makes room for the larger block: 82 - 38 - 30 leaves a gap of
            // 14, and 72 - 60 leaves 12 between the others.
            x += i == 0 ? 82 : 72;
        }
    }

    static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size) =>
        UiBuild.Node(name, parent, Middle, position, size);

    /// <summary>
    /// Raycasts are off for each box, so decoration does not catch taps; a box meant to be tapped
    /// must switch them on itself.
    /// </summary>
    static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiBuild.Box(name, parent, Middle, position, size, color, sprite, raycast: false);

    /// <summary>A label showing the language table's text for <paramref name="key"/>, shrunk to its box.</summary>
    static Text Localized(string name, Transform parent, Vector2 position, Vector2 size, string key, int fontSize, Color color, params object?[] args)
    {
        // The label starts empty and gets its words from the Bind call below, which needs the
        // finished Text.
        Text text = UiBuild.FitLabel(name, parent, Middle, position, size, "", fontSize, color, TextAnchor.MiddleCenter, 12);
        GameText.Bind(text, key, args);
        return text;
    }
}
