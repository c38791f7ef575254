/*
 * Creates UI nodes in layers: Node places a bare RectTransform, Box and Label add an image or a
 * text to it, and Card and Shadow are boxes with a fixed sprite.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>Small builders for the showcase's UI nodes, in reference pixels.</summary>
static class UiKit
{
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        // With both anchors on one point, SizeDelta is the node's real size, whatever the size of
        // the parent.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        Image image = Node(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        // A missing sprite makes the first comparison true, since null differs from zero, so the
        // second test is needed to keep plain boxes Simple.
        image.Type = sprite?.Border != Vector4.Zero && sprite != null ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Box(name, parent, anchor, position, size, color, BuiltInSprites.RoundedRect);

    /// <summary>
    /// Pass the card's own position and size: a 340 by 100 card gets a 380 by 140 shadow, 8 lower.
    /// Create it before the card so that it lies behind.
    /// </summary>
    public static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha) =>
        Box("Shadow", parent, anchor, position + new Vector2(0, -8), size + new Vector2(40, 40), new Color(0, 0, 0, alpha), BuiltInSprites.SoftShadow);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Node(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Lets a press on the words reach the button underneath.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Stretches a node over its parent with an inset on every side.</summary>
    public static RectTransform Fill(RectTransform rt, float inset)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        // With stretched anchors the size is relative to the parent: an inset of 10 gives -20,
        // which takes 10 off each side.
        rt.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return rt;
    }
}
