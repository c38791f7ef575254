/*
 * Sets the gallery's common look: a palette, and thin wrappers that hand UiBuild its centre
 * anchor, so that GalleryPage can give positions as offsets from the parent's middle, with y
 * growing upwards. Button and Section are put together from the smaller wrappers and return the
 * part that callers go on to wire or fill.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.App.Demo;

/// <summary>Builders for the gallery's nodes in reference pixels, anchored at their parent's centre.</summary>
static class GalleryKit
{
    public static readonly Color Ink = new(0.16f, 0.18f, 0.26f);
    public static readonly Color Muted = new(0.46f, 0.5f, 0.6f);
    public static readonly Color Green = new(0.18f, 0.76f, 0.45f);
    public static readonly Color Blue = new(0.33f, 0.42f, 0.95f);
    public static readonly Color Track = new(0.89f, 0.91f, 0.95f);

    public static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size) =>
        UiBuild.Node(name, parent, UiBuild.Centre, position, size);

    public static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiBuild.Box(name, parent, UiBuild.Centre, position, size, color, sprite);

    public static Image Card(string name, Transform parent, Vector2 position, Vector2 size, Color color) =>
        UiBuild.Card(name, parent, UiBuild.Centre, position, size, color);

    public static Text Label(Transform parent, Vector2 position, Vector2 size, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuild.Label("Text", parent, UiBuild.Centre, position, size, value, fontSize, color, alignment);

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string label, int fontSize = 30)
    {
        // The label is a child of the face and just as large, so it moves and hides with the
        // button.
        Button button = UiBuild.ButtonOn(Card(name, parent, position, size, color));
        Label(button.Transform, Vector2.Zero, size, label, fontSize, Color.White);
        return button;
    }

    /// <summary>A white section card with its title at the top left.</summary>
    public static RectTransform Section(Transform parent, float y, float height, string title)
    {
        // Added before the card, as its sibling, so that the card covers its middle; with the 6 px
        // drop it reaches 9 px above the card and 21 px below.
        Box("Shadow", parent, new Vector2(0, y - 6), new Vector2(680, height + 30), new Color(0, 0, 0, 0.22f), BuiltInSprites.SoftShadow);
        Image card = Card(title, parent, new Vector2(0, y), new Vector2(660, height), Color.White);
        // A 260 px box centred on x -180 starts at -310, 20 px inside the card's left edge at
        // -330.
        Label(card.Transform, new Vector2(-180, height / 2 - 34), new Vector2(260, 40), title, 28, Muted, TextAnchor.MiddleLeft);
        return card.RectTransform;
    }
}
