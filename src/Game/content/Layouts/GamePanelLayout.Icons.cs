/*
 * Draws the main screen's icons by stacking plain boxes, discs and rings around a centre, where
 * later pieces cover earlier ones. The pieces are built with this class's own helpers, which keep
 * them from catching the pointer. Icon methods that take just a parent fit the callback that
 * BonusButton runs to fill its icon node. BonusButton is the one builder here that makes something
 * to press, by turning its glow into a button.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// Icons drawn from the built-in shapes, so the screen needs no image files.
public static partial class GamePanelLayout
{
    /// <summary>A gold coin with a rim and a shine; the coin counter's icon and the flying coin.</summary>
    static Image CoinIcon(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter)
    {
        // The other pieces are children of this disc and scale with the diameter, so the returned
        // image moves the whole coin. At 34 the rim is about 24.5 across, the face 19 and the
        // shine 5.4.
        Image coin = Box(name, parent, anchor, position, new Vector2(diameter), Gold, BuiltInSprites.Circle);
        Disc("Rim", coin.Transform, Vector2.Zero, diameter * 0.72f, GoldDeep, BuiltInSprites.Ring);
        Disc("Face", coin.Transform, Vector2.Zero, diameter * 0.56f, new Color(1f, 0.88f, 0.38f));
        Disc("Shine", coin.Transform, new Vector2(-diameter * 0.2f, diameter * 0.2f), diameter * 0.16f, Color.White.WithAlpha(0.7f));
        return coin;
    }

    static void GunIcon(Transform parent, Vector2 position)
    {
        RectTransform gun = Node("Icon", parent, Centre, position, new Vector2(44, 40));
        Box("Barrel", gun, Centre, new Vector2(6, 7), new Vector2(32, 9), Color.White);
        Box("Body", gun, Centre, new Vector2(-5, 3), new Vector2(24, 15), Color.White);
        Box("Grip", gun, Centre, new Vector2(-11, -8), new Vector2(9, 17), Color.White).RectTransform.LocalEulerAngles = new Vector3(0, 0, -18);
    }

    static void GearIcon(Transform parent)
    {
        RectTransform gear = Node("Icon", parent, Centre, Vector2.Zero, new Vector2(56, 56));
        for (int i = 0; i < 8; i++)
        {
            // The angle is in radians for the position, while the rotation below takes degrees, so
            // both must describe the same eighth of a turn. For i = 1 the tooth sits at about
            // (14.1, 14.1), turned by 45.
            float a = i * MathF.PI / 4;
            Image tooth = Box("Tooth", gear, Centre, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20, new Vector2(12, 12), Color.White);
            tooth.RectTransform.LocalEulerAngles = new Vector3(0, 0, i * 45);
        }
        // Its radius of 20 reaches the teeth's centres, so it hides their inner halves and leaves
        // about 6 of each showing.
        Disc("Wheel", gear, Vector2.Zero, 40, Color.White);
        // The hole is painted, not cut, so it needs full alpha or the white wheel would show
        // through. The camera's lens does the same over its body.
        Disc("Hole", gear, Vector2.Zero, 16, Night.WithAlpha(1f));
    }

    static void CameraIcon(Transform parent)
    {
        RectTransform cam = Node("Icon", parent, Centre, new Vector2(0, -2), new Vector2(56, 48));
        Box("Top", cam, Centre, new Vector2(-8, 15), new Vector2(16, 8), Color.White);
        Card("Body", cam, Centre, Vector2.Zero, new Vector2(46, 32), Color.White);
        Disc("Lens", cam, Vector2.Zero, 20, Night.WithAlpha(1f));
        Disc("Glass", cam, Vector2.Zero, 10, Cyan);
    }

    static void Heart(Transform parent, Vector2 position)
    {
        RectTransform heart = Node("Heart", parent, Centre, position, new Vector2(40, 40));
        // Turned by 45, the square has its upper edges' midpoints near (±7, 4). The lobes are as
        // wide as its side and sit almost on those points, which rounds the top and leaves a
        // corner as the tip.
        Box("Point", heart, Centre, new Vector2(0, -3), new Vector2(20, 20), Red).RectTransform.LocalEulerAngles = new Vector3(0, 0, 45);
        Disc("LeftLobe", heart, new Vector2(-7, 5), 20, Red);
        Disc("RightLobe", heart, new Vector2(7, 5), 20, Red);
        Disc("Shine", heart, new Vector2(-8, 8), 6, Color.White.WithAlpha(0.7f));
    }

    static void CrosshairIcon(Transform parent, Color color)
    {
        Disc("Ring", parent, Vector2.Zero, 32, color, BuiltInSprites.Ring);
        // Both bars are 38 long against a ring of 32, so they stick out by 3 at each end.
        Box("Vertical", parent, Centre, Vector2.Zero, new Vector2(4, 38), color);
        Box("Horizontal", parent, Centre, Vector2.Zero, new Vector2(38, 4), color);
        Disc("Dot", parent, Vector2.Zero, 8, color);
    }

    static void BulletsIcon(Transform parent)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Centres 15 apart with shells 11 wide leave gaps of 4. The three shells share one
            // name, as do the tips, so a lookup by name cannot tell them apart.
            Box("Shell", parent, Centre, new Vector2(i * 15, -6), new Vector2(11, 24), Gold);
            Disc("Tip", parent, new Vector2(i * 15, 7), 11, new Color(1f, 0.93f, 0.7f));
        }
    }

    static void CoinsIcon(Transform parent)
    {
        CoinIcon("Coin", parent, Centre, new Vector2(-11, -7), 34);
        CoinIcon("Coin", parent, Centre, new Vector2(11, -7), 34);
        // Added last so that the upper coin overlaps the two below it.
        CoinIcon("Coin", parent, Centre, new Vector2(0, 11), 34);
    }

    /// <summary>
    /// A pop-up bonus: a glowing round button with its countdown ring and name, hidden until the
    /// schedule brings it up.
    /// </summary>
    static void BonusButton(string name, Transform parent, Vector2 position, Color color, string key, Action<Transform> icon)
    {
        // The glow is the button itself, so the pressable area is 124 across, wider than the 100
        // disc drawn on it.
        Image glow = Box(name, parent, TopRight, position, new Vector2(124), color.WithAlpha(0.35f), BuiltInSprites.Circle);
        ButtonOn(glow);
        Disc("Bg", glow.Transform, Vector2.Zero, 100, color);
        Image ring = Disc("Ring", glow.Transform, Vector2.Zero, 112, Color.White, BuiltInSprites.Ring);
        // The fill settings count only for a Filled image. The ring starts whole at 1, and
        // lowering FillAmount shortens its arc.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 1;
        icon(Node("Icon", glow.Transform, Centre, new Vector2(0, 6), new Vector2(60, 60)));
        Card("LabelBg", glow.Transform, Centre, new Vector2(0, -58), new Vector2(112, 34), Night.WithAlpha(0.92f));
        Static("Label", glow.Transform, Centre, new Vector2(0, -58), new Vector2(100, 30), key, 24, Color.White);
        // The ring is handed to the component here, before the button is hidden, so the countdown
        // needs no search for it.
        glow.GameObject.AddComponent<BonusBtnCom>().fillImg = ring;
        glow.GameObject.SetActive(false);
    }
}
