/*
 * Supplies the builders for two small UI objects, a damage number and a flying coin, under the
 * paths they are loaded by. Register hands ResourceStore one lambda per path, and each runs its
 * method through Templates.Build. Both methods assemble a root with its child graphics, switch the
 * root off and return it, so it stays hidden until something activates it. Raycast targeting is
 * off on the texts and images, so they don't take clicks meant for controls beneath them.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;

namespace IdleRange.Game.Content;

/// <summary>The main screen's damage number and flying coin, registered by path as UI templates.</summary>
public static class FeedbackTemplates
{
    public static readonly Color DamageColor = Palette.Hex(0xFFE94D);
    public static readonly Color OutlineColor = Palette.Hex(0x2A1A08);
    public const float OutlineOffset = 3f;
    /// <summary>
    /// The offset formula in DamageNumber knows four corners; a fifth copy, index 4, would land on
    /// the same spot as index 2.
    /// </summary>
    public const int OutlineCopies = 4;

    public static void Register()
    {
        ResourceStore.Register(ContentPaths.DamagePrefab, () => Templates.Build(DamageNumber));
        ResourceStore.Register(ContentPaths.CoinPrefab, () => Templates.Build(Coin));
    }

    // A bold number over four dark copies a few pixels off each way: an outline that reads on the road, the fence and the sky.
    static GameObject DamageNumber()
    {
        RectTransform rt = RectTransform.Create("DamagePrefab");
        rt.SizeDelta = new Vector2(260f, 70f);
        // The outlines are made before the coloured number, which leaves it last among the
        // siblings and on top of them.
        var outlines = new Text[OutlineCopies];
        for (int i = 0; i < outlines.Length; i++)
        {
            // Parity picks the side and the half picks the row: 0 gives (-3, -3), 1 gives (3, -3),
            // 2 gives (-3, 3) and 3 gives (3, 3).
            var offset = new Vector2(i % 2 == 0 ? -OutlineOffset : OutlineOffset, i < 2 ? -OutlineOffset : OutlineOffset);
            outlines[i] = NumberText(rt, "Outline", offset, OutlineColor);
        }
        DamageShowCom com = rt.GameObject.AddComponent<DamageShowCom>();
        com.outlineTxts = outlines;
        com.damageTxt = NumberText(rt, "Text", Vector2.Zero, DamageColor);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    static Text NumberText(RectTransform parent, string name, Vector2 offset, Color color)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.SizeDelta = parent.SizeDelta;
        rt.AnchoredPosition = offset;
        Text text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 46;
        text.Alignment = TextAnchor.MiddleCenter;
        // A long number runs past the 260-wide box instead of wrapping, and its outlines stay in
        // step because they share the size and centring.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    static GameObject Coin()
    {
        RectTransform rt = RectTransform.Create("CoinPrefab");
        rt.SizeDelta = new Vector2(48f, 48f);
        Image outer = rt.GameObject.AddComponent<Image>();
        outer.Sprite = BuiltInSprites.Circle;
        outer.Color = Palette.Hex(0xE89B12);
        outer.RaycastTarget = false;
        RectTransform inner = RectTransform.Create("Face", rt);
        inner.SizeDelta = new Vector2(36f, 36f);
        Image face = inner.GameObject.AddComponent<Image>();
        face.Sprite = BuiltInSprites.Circle;
        face.Color = Palette.Gold;
        face.RaycastTarget = false;
        RectTransform shine = RectTransform.Create("Shine", rt);
        shine.SizeDelta = new Vector2(12f, 20f);
        shine.AnchoredPosition = new Vector2(-7f, 5f);
        Image spot = shine.GameObject.AddComponent<Image>();
        spot.Sprite = BuiltInSprites.Circle;
        spot.Color = Palette.Hex(0xFFF4C8);
        spot.RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
