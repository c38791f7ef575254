using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Store;

/// <summary>Small builders for the stand-in's dialog nodes, in reference pixels.</summary>
static class StoreUi
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Brand = new(0f, 0.8f, 0.72f);
    public static readonly Color Ink = new(0.13f, 0.14f, 0.17f);
    public static readonly Color Muted = new(0.5f, 0.52f, 0.56f);

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rt = RectTransform.Create(name, parent);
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
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Box(name, parent, anchor, position, size, color, BuiltInSprites.RoundedRect);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color)
    {
        Text text = Node(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred caption that runs <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string caption, Color captionColor, Action onClick)
    {
        Image face = Card(name, parent, Top, position, size, color);
        Label("Text", face.Transform, Middle, Vector2.Zero, size, caption, 30, captionColor);
        Button button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
