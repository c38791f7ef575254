/*
 * Builds the gun shop screen's node tree in code. Register hands Fill to the modal kit under the
 * panel's name, and Fill then adds the shade, top band, figures, arrows and bottom to the root it
 * is given, with backgrounds before what lies over them. ChooseGunPanelCom goes on last, when the
 * nodes are in place. The arrows take their node names from constants on that class, so builder
 * and component share one spelling.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;
using static IdleRange.Game.Content.Layouts.ModalLayoutKit;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The gun shop's screen "UI/choosegunpanel": coins and home button on top, the gun's name plate,
/// side arrows, and the price and four bottom states below. The middle is clear and only buttons
/// catch the pointer, so drags reach the showroom.
/// </summary>
public static partial class ChooseGunPanelLayout
{
    public const string PanelName = nameof(ChooseGunPanel);

    static readonly Color Glass = new(0.05f, 0.08f, 0.2f, 0.55f);
    static readonly Color Plate = Palette.Hex(0x111A3A, 0.88f);
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>Height of the arrows' centre above the screen's middle, level with the centred gun.</summary>
    public const float ArrowY = 40f;

    /// <summary>
    /// The class name is needed here: a bare Register would resolve to this method, which hides the
    /// imported one and takes no arguments.
    /// </summary>
    public static void Register() => ModalLayoutKit.Register(PanelName, Fill);

    static void Fill(RectTransform root)
    {
        Box("TopShade", root, TopCentre, new Vector2(0, -110), new Vector2(720, 220), new Color(0.02f, 0.04f, 0.12f, 0.35f), BuiltInSprites.GradientVertical);
        Top(root);
        Stats(root);
        Arrow(root, ChooseGunPanelCom.LeftPath, LeftMiddle, new Vector2(66, ArrowY), "<");
        Arrow(root, ChooseGunPanelCom.RightPath, RightMiddle, new Vector2(-66, ArrowY), ">");
        Bottom(root);
        root.GameObject.AddComponent<ChooseGunPanelCom>();
    }

    static void Top(RectTransform root)
    {
        RectTransform top = Node("Top", root, TopCentre, new Vector2(0, -90), new Vector2(720, 180));

        RectTransform left = Node("LeftBtns", top, LeftMiddle, new Vector2(160, 10), new Vector2(280, 84));
        Card("Pill", left, Centre, new Vector2(10, 0), new Vector2(260, 68), Glass);
        // The amount is a child of the coin and placed from its centre, so moving the coin moves
        // both. Its box runs from 45 to 215 right of that centre, clear of the coin's radius of
        // 36.
        Image coin = Coin("CoinIcon", left, LeftMiddle, new Vector2(40, 0), 72);
        Label("Text", coin.Transform, Centre, new Vector2(130, 0), new Vector2(170, 56), "0", 36, Color.White, TextAnchor.MiddleLeft, 20);

        RectTransform right = Node("Right", top, RightMiddle, new Vector2(-78, 10), new Vector2(112, 112));
        Image face = Raised<Button>("HomeBtn", right, Centre, Vector2.Zero, new Vector2(100, 100), Orange).Face;
        HouseIcon(face.Transform);
        Static("Label", face.Transform, Centre, new Vector2(0, -30), new Vector2(96, 30), "SHOP_HOME", 22, Color.White);

        // Hangs below the 180-high band: its centre is 200 under the band's top, so it covers 148
        // to 252 from the top of the screen. The figures' card starts at 260, so moving or
        // enlarging either one eats into a gap of 8.
        RectTransform middle = Node("Middle", top, TopCentre, new Vector2(0, -200), new Vector2(460, 104));
        Shadow(middle, Centre, Vector2.Zero, new Vector2(440, 92), 0.3f);
        Image plate = Card("Image", middle, Centre, Vector2.Zero, new Vector2(440, 92), Plate);
        Card("Accent", plate.Transform, new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(300, 8), Gold);
        Label("levelTxt", plate.Transform, Centre, new Vector2(0, 4), new Vector2(400, 70), "m2000", 46, Color.White, TextAnchor.MiddleCenter, 20);
    }

    static void Arrow(RectTransform root, string name, Vector2 anchor, Vector2 position, string glyph)
    {
        RectTransform node = Node(name, root, anchor, position, new Vector2(104, 104));
        Shadow(node, Centre, Vector2.Zero, new Vector2(92, 92), 0.3f);
        Image face = Disc("Face", node, Centre, Vector2.Zero, 96, new Color(1, 1, 1, 0.94f));
        // The Button sits on the outer node, while this disc is what the player sees and presses,
        // so the disc has to catch the pointer and also serve as the button's target graphic.
        face.RaycastTarget = true;
        Disc("Ring", face.Transform, Centre, Vector2.Zero, 96, Palette.Hex(0x3D7BFF, 0.9f), BuiltInSprites.Ring);
        // Nudged 3 towards the side it points to, and 3 up; any glyph other than "<" counts as
        // pointing right.
        Label("Glyph", face.Transform, Centre, new Vector2(glyph == "<" ? -3 : 3, 3), new Vector2(80, 80), glyph, 60, Palette.Hex(0x2B4FCF));
        Button button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
    }

    // A house from flat pieces: a stepped roof, the body and a door.
    static void HouseIcon(Transform face)
    {
        Color ink = Color.White;
        for (int step = 0; step < 5; step++)
        {
            // Widths go 56, 45, 34, 23, 12 from the eaves up. Each strip is 6 high but only 5
            // above the last, so they overlap by 1 and show no gaps.
            float width = 56 - step * 11;
            Box("Roof" + step, face, Centre, new Vector2(0, 10 + step * 5), new Vector2(width, 6), ink);
        }
        // The body spans -15 to 7, meeting the underside of the lowest roof strip at 7; the door
        // shares its foot at -15, where the caption's box begins.
        Box("Body", face, Centre, new Vector2(0, -4), new Vector2(38, 22), ink);
        Box("Door", face, Centre, new Vector2(0, -8), new Vector2(10, 14), Palette.Shade(Orange, 0.85f));
    }
}
