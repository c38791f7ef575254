using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Small builders for plain canvas UI nodes in reference pixels: rect nodes, images, rounded cards,
/// discs, soft shadows, labels and buttons. Screens keep their own palettes and composite pieces.
/// </summary>
public static class UiBuild
{
    /// <summary>Anchors at the parent's centre.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A persistent root canvas of its own at <paramref name="sortOrder"/>, scaled and hit by the pointer, for an overlay.</summary>
    public static RectTransform OverlayCanvas(string name, int sortOrder)
    {
        RectTransform root = RectTransform.Create(name);
        EngineObject.DontDestroyOnLoad(root.GameObject);
        root.GameObject.AddComponent<Canvas>().SortingOrder = sortOrder;
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>A node with both anchors at <paramref name="anchor"/>, placed and sized in reference pixels.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        if (pivot is Vector2 p)
        {
            rt.Pivot = p;
        }
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Stretches a node over its parent with an inset on every side.</summary>
    public static RectTransform Fill(RectTransform rt, float inset = 0)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return rt;
    }

    /// <summary>A new node stretched over its parent with an inset on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0) =>
        Fill(RectTransform.Create(name, parent), inset);

    /// <summary>Adds an image to the node; a sprite with a border is drawn sliced.</summary>
    public static Image Paint(RectTransform rt, Color color, Sprite? sprite = null, bool raycast = true)
    {
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A node with an image of one colour and an optional sprite.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Sprite? sprite = null, bool raycast = true) =>
        Paint(Node(name, parent, anchor, position, size), color, sprite, raycast);

    /// <summary>A rounded card: the built-in rounded rectangle, sliced to any size.</summary>
    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool raycast = true) =>
        Box(name, parent, anchor, position, size, color, BuiltInSprites.RoundedRect, raycast);

    /// <summary>A round image of the given diameter, the built-in circle unless another sprite is given.</summary>
    public static Image Disc(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color,
        Sprite? sprite = null, bool raycast = true) =>
        Box(name, parent, anchor, position, new Vector2(diameter), color, sprite ?? BuiltInSprites.Circle, raycast);

    /// <summary>
    /// A soft shadow named "Shadow" under a card of <paramref name="size"/> at <paramref name="position"/>,
    /// <paramref name="spread"/> pixels larger and <paramref name="drop"/> pixels lower.
    /// </summary>
    public static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha, float spread, float drop,
        bool raycast = true) =>
        Box("Shadow", parent, anchor, position + new Vector2(0, -drop), size + new Vector2(spread, spread), new Color(0, 0, 0, alpha),
            BuiltInSprites.SoftShadow, raycast);

    /// <summary>A text that never catches the pointer.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Node(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A one-line label that shrinks its font (never below <paramref name="minSize"/>) until it fits its box.</summary>
    public static Text FitLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color,
        TextAnchor alignment, int minSize)
    {
        Text text = Label(name, parent, anchor, position, size, value, fontSize, color, alignment);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = fontSize;
        text.ResizeTextMinSize = minSize;
        return text;
    }

    /// <summary>Makes <paramref name="face"/> a button: the face takes the touch and the press tint.</summary>
    public static T ButtonOn<T>(Image face, Action? onClick = null)
        where T : Button, new()
    {
        face.RaycastTarget = true;
        T button = face.GameObject.AddComponent<T>();
        button.TargetGraphic = face;
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>Makes <paramref name="face"/> a plain button, running <paramref name="onClick"/> when pressed.</summary>
    public static Button ButtonOn(Image face, Action? onClick = null) => ButtonOn<Button>(face, onClick);
}
