using System.Numerics;
using IdleRange.Engine;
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

    public static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        Image image = Node(name, parent, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Image Card(string name, Transform parent, Vector2 position, Vector2 size, Color color) =>
        Box(name, parent, position, size, color, BuiltInSprites.RoundedRect);

    public static Text Label(Transform parent, Vector2 position, Vector2 size, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Node("Text", parent, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string label, int fontSize = 30)
    {
        Image image = Card(name, parent, position, size, color);
        Button button = image.GameObject.AddComponent<Button>();
        Label(image.Transform, Vector2.Zero, size, label, fontSize, Color.White);
        return button;
    }

    /// <summary>A white section card with its title at the top left.</summary>
    public static RectTransform Section(Transform parent, float y, float height, string title)
    {
        Box("Shadow", parent, new Vector2(0, y - 6), new Vector2(680, height + 30), new Color(0, 0, 0, 0.22f), BuiltInSprites.SoftShadow);
        Image card = Card(title, parent, new Vector2(0, y), new Vector2(660, height), Color.White);
        Label(card.Transform, new Vector2(-180, height / 2 - 34), new Vector2(260, 40), title, 28, Muted, TextAnchor.MiddleLeft);
        return card.RectTransform;
    }
}
