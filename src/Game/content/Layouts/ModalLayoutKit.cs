using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// Builders for the modal cards of the reward, buff, bonus, settings, quit and loading screens, in
/// reference pixels: rounded shadowed cards, raised buttons and one-line texts that shrink to fit.
/// Only button faces and backdrops catch the pointer.
/// </summary>
internal static class ModalLayoutKit
{
    public static readonly Color Ink = Palette.Hex(0x2B2F45);
    public static readonly Color Muted = Palette.Hex(0x7D849C);
    public static readonly Color CardColor = Palette.Hex(0xFFFFFF);
    public static readonly Color Well = Palette.Hex(0xEEF1F8);
    public static readonly Color Green = Palette.Hex(0x2EC45F);
    public static readonly Color Orange = Palette.Hex(0xFF9A1F);
    public static readonly Color Blue = Palette.Hex(0x3D7BFF);
    public static readonly Color Purple = Palette.Hex(0x8C52FF);
    public static readonly Color Red = Palette.Hex(0xF2545B);
    public static readonly Color Grey = Palette.Hex(0xB7BDCC);
    public static readonly Color Gold = Palette.Hex(0xFFC53D);
    public static readonly Color DarkGold = Palette.Hex(0xE89A12);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The screen object's root, stretched over "UIRoot" on the "UI" layer.</summary>
    public static RectTransform ScreenRoot(string name)
    {
        RectTransform root = RectTransform.Create(name);
        root.Stretch();
        return root;
    }

    /// <summary>Registers the screen under "UI/" + the lower-cased panel name, built once per loop.</summary>
    public static void Register(string panelName, Action<RectTransform> fill) =>
        ResourceStore.Register(PathUtils.GetResourceResourcePath(eAssetType.UI, panelName.ToLowerInvariant()), () => Templates.Build(() =>
        {
            RectTransform root = ScreenRoot(panelName);
            fill(root);
            int ui = UIManager.GetLayer();
            SetLayer(root, ui);
            return root.GameObject;
        }));

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Node(name, parent, anchor, position, size);

    /// <summary>A node stretched over its parent with an inset on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0) => UiBuild.Fill(name, parent, inset);

    public static Image Paint(RectTransform rt, Color color, Sprite? sprite = null) => UiBuild.Paint(rt, color, sprite, raycast: false);

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiBuild.Box(name, parent, anchor, position, size, color, sprite, raycast: false);

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        UiBuild.Card(name, parent, anchor, position, size, color, raycast: false);

    public static Image Disc(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color, Sprite? sprite = null) =>
        UiBuild.Disc(name, parent, anchor, position, diameter, color, sprite, raycast: false);

    public static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha = 0.35f) =>
        UiBuild.Shadow(parent, anchor, position, size, alpha, spread: 44, drop: 10, raycast: false);

    /// <summary>The full-screen dimmed backdrop of a reward card; it swallows taps meant for the game below.</summary>
    public static Image Backdrop(string name, Transform parent, float alpha = 0.62f)
    {
        Image image = Paint(Fill(name, parent), new Color(0.03f, 0.04f, 0.1f, alpha));
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A one-line text that shrinks (never below <paramref name="minSize"/>) until it fits its box.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, int minSize = 12) =>
        UiBuild.FitLabel(name, parent, anchor, position, size, value, fontSize, color, alignment, minSize);

    /// <summary>A label showing the language table's text for <paramref name="key"/>, again whenever the language changes.</summary>
    public static Text Static(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string key, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Label(name, parent, anchor, position, size, "", fontSize, color, alignment);
        GameText.Bind(text, key);
        return text;
    }

    /// <summary>
    /// A raised button: a node carrying <typeparamref name="T"/>, a darker lip below and the face that
    /// takes the touch and the press tint. Returns the button and its face for the caller's content.
    /// </summary>
    public static (T Button, Image Face) Raised<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
        where T : Button, new()
    {
        RectTransform node = Node(name, parent, anchor, position, size);
        T button = node.GameObject.AddComponent<T>();
        button.TargetGraphic = RaisedFace(node, "Face", size, color);
        return (button, (Image)button.TargetGraphic);
    }

    /// <summary>The lip and face of a raised button under <paramref name="node"/>, the face named <paramref name="faceName"/>.</summary>
    public static Image RaisedFace(Transform node, string faceName, Vector2 size, Color color)
    {
        Card("Lip", node, Centre, new Vector2(0, -7), size, Palette.Shade(color, 0.72f));
        Image face = Card(faceName, node, Centre, new Vector2(0, 0), size, color);
        Card("Gloss", face.Transform, TopCentre, new Vector2(0, -size.Y * 0.22f), new Vector2(size.X - 24, size.Y * 0.34f), new Color(1, 1, 1, 0.16f));
        face.RaycastTarget = true;
        return face;
    }

    /// <summary>A gold coin: a disc with a darker rim and a light glint.</summary>
    public static Image Coin(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter)
    {
        Image coin = Disc(name, parent, anchor, position, diameter, Gold);
        Disc("Rim", coin.Transform, Centre, Vector2.Zero, diameter * 0.74f, DarkGold, BuiltInSprites.Ring);
        Disc("Glint", coin.Transform, Centre, new Vector2(-diameter * 0.18f, diameter * 0.18f), diameter * 0.22f, new Color(1, 1, 1, 0.55f));
        return coin;
    }

    /// <summary>The advert badge of an advert button, in the same words as the main screen's buff badges.</summary>
    public static Image AdBadge(string name, Transform parent, Vector2 anchor, Vector2 position, Color ink)
    {
        Image badge = Card(name, parent, anchor, position, new Vector2(76, 50), new Color(1, 1, 1, 0.95f));
        Static("Mark", badge.Transform, Centre, Vector2.Zero, new Vector2(70, 46), "MAIN_AD_BADGE", 28, ink);
        return badge;
    }

    /// <summary>A round close button with a cross, at the card's top-right corner.</summary>
    public static Button CloseCross(string name, Transform parent, Vector2 position)
    {
        Image face = Disc(name, parent, TopRight, position, 76, Red);
        Disc("Ring", face.Transform, Centre, Vector2.Zero, 76, Color.White, BuiltInSprites.Ring);
        Label("X", face.Transform, Centre, new Vector2(0, 2), new Vector2(60, 60), "×", 52, Color.White);
        return UiBuild.ButtonOn(face);
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (Transform child in t.Children)
        {
            SetLayer(child, layer);
        }
    }
}
