/*
 * Wraps UiBuild with the overlay's own defaults and combines its pieces into labelled buttons,
 * icons, advert tags and gradient pictures. Node, Box, Card, Disc, Shadow and Label pass straight
 * through, and the larger builders are made from them, so a change to one of those reaches the
 * views that use them. The state kept between calls is the gradient cache, shared by the views.
 * Some node names given here are looked up by path elsewhere and are therefore part of the
 * contract.
 */
using System.Collections.Concurrent;
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>Small builders for the overlays' nodes, in reference pixels.</summary>
static class OverlayKit
{
    /// <summary>
    /// Anchors are fractions of the parent, with x running from left to right and y from bottom to
    /// top, so an offset from a top anchor needs a negative y to move into the parent.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Color Ink = new(0.13f, 0.14f, 0.18f);
    public static readonly Color Muted = new(0.45f, 0.47f, 0.53f);

    /// <summary>
    /// Keyed by the exact colour pair and never emptied, so a sprite stays for the life of the
    /// process and its memory grows with the number of distinct pairs.
    /// </summary>
    static readonly ConcurrentDictionary<(Color, Color), Sprite> gradients = new();

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuild.Node(name, parent, anchor, position, size);

    /// <summary>
    /// Raycasts are off unless asked for, so decoration lets pointer events through; a box that
    /// gets a Button added directly, such as the splash picture, passes true.
    /// </summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null, bool raycast = false) =>
        UiBuild.Box(name, parent, anchor, position, size, color, sprite, raycast);

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool raycast = false) =>
        UiBuild.Card(name, parent, anchor, position, size, color, raycast);

    public static Image Disc(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color) =>
        UiBuild.Disc(name, parent, anchor, position, size, color, raycast: false);

    /// <summary>
    /// Spread and drop are fixed here so that shadows look alike across the adverts; callers choose
    /// only the strength.
    /// </summary>
    public static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha) =>
        UiBuild.Shadow(parent, anchor, position, size, alpha, spread: 36, drop: 8, raycast: false);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuild.Label(name, parent, anchor, position, size, value, fontSize, color, alignment);

    /// <summary>A line of product words that shrinks (down to <paramref name="minSize"/>) until it fits its box, never cut off.</summary>
    public static Text FittedLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, int minSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Label(name, parent, anchor, position, size, value, fontSize, color, alignment);
        // Best fit picks a size between the two limits, so the requested font size acts as the
        // maximum and short text keeps it.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = minSize;
        text.ResizeTextMaxSize = fontSize;
        return text;
    }

    /// <summary>A rounded button with a centred label, running <paramref name="onClick"/> when pressed.</summary>
    public static Button Pill(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string label, int fontSize, Color labelColor, Action onClick)
    {
        Button button = UiBuild.ButtonOn(Card(name, parent, anchor, position, size, color), onClick);
        // The label is a child of the button, which is how the views reach it with
        // GetComponentInChildren to change its text later.
        Label("Label", button.Transform, Centre, Vector2.Zero, size, label, fontSize, labelColor);
        return button;
    }

    /// <summary>A round close mark.</summary>
    public static Button CloseMark(Transform parent, Vector2 anchor, Vector2 position, float size, Color back, Color mark, Action onClick)
    {
        Button button = UiBuild.ButtonOn(Disc("Close", parent, anchor, position, size, back), onClick);
        // The mark scales with the disc and the cast drops the fraction: a size of 60 gives 37.2,
        // hence font 37. The one-unit lift is a small offset from the exact centre.
        Label("Mark", button.Transform, Centre, new Vector2(0, 1), new Vector2(size, size), "×", (int)(size * 0.62f), mark);
        return button;
    }

    /// <summary>Stretches a node over its parent with an inset on every side.</summary>
    public static RectTransform Fill(RectTransform rt, float inset = 0) => UiBuild.Fill(rt, inset);

    /// <summary>A top-to-bottom gradient sprite between two colours, painted once per pair.</summary>
    public static Sprite Gradient(Color top, Color bottom) =>
        gradients.GetOrAdd((top, bottom), k => Sprite.Create(PaintGradient(k.Item1, k.Item2)));

    /// <summary>
    /// Paints a strip 4 pixels wide, enough because the colour changes only from row to row; the
    /// image it is put on stretches it to size.
    /// </summary>
    static Texture2D PaintGradient(Color top, Color bottom)
    {
        const int height = 256;
        var texture = new Texture2D(4, height, null, "ad_gradient");
        for (int y = 0; y < height; y++)
        {
            // Samples at the middle of each row, so the blend runs from 0.5/256 at row 0 to
            // 255.5/256 at row 255, symmetric about the halfway point.
            Color c = Color.Lerp(top, bottom, (y + 0.5f) / height);
            for (int x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The creative's icon: a rounded tile in its accent colour with its glyph.</summary>
    public static Image Icon(Transform parent, Vector2 anchor, Vector2 position, float size, AdCreative creative)
    {
        // BannerView finds the glyph by the names "Icon" and "Glyph", so both must stay in step
        // with its lookup path.
        Image tile = Card("Icon", parent, anchor, position, new Vector2(size, size), creative.Accent);
        Label("Glyph", tile.Transform, Centre, Vector2.Zero, new Vector2(size, size), creative.Icon, (int)(size * 0.55f), Color.White);
        return tile;
    }

    /// <summary>The small "advert" tag every placement carries.</summary>
    public static void AdTag(Transform parent, Vector2 anchor, Vector2 position)
    {
        Image tag = Card("AdTag", parent, anchor, position, new Vector2(64, 30), new Color(0, 0, 0, 0.35f));
        Label("Text", tag.Transform, Centre, Vector2.Zero, new Vector2(64, 30), AdTexts.Get("tag"), 18, Color.White);
    }
}
