using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// Builders of the main screen's nodes in reference pixels. Decoration never catches the pointer:
// only button nodes are raycast targets, so taps on the play area reach the gun.
public static partial class GamePanelLayout
{
    static readonly Color Shade = new(0, 0, 0, 0.28f);

    static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiBuild.Node(name, parent, anchor, position, size, pivot);

    /// <summary>A node stretched over its parent, with an inset on every side.</summary>
    static RectTransform Fill(string name, Transform parent, float inset = 0) => UiBuild.Fill(name, parent, inset);

    static Image Paint(RectTransform rt, Color color, Sprite? sprite = null) => UiBuild.Paint(rt, color, sprite, raycast: false);

    static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiBuild.Box(name, parent, anchor, position, size, color, sprite, raycast: false);

    static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        UiBuild.Card(name, parent, anchor, position, size, color, raycast: false);

    static Image Disc(string name, Transform parent, Vector2 position, float diameter, Color color, Sprite? sprite = null) =>
        UiBuild.Disc(name, parent, Centre, position, diameter, color, sprite, raycast: false);

    /// <summary>A soft drop shadow under a card of the given size.</summary>
    static Image Shadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float alpha = 0.3f) =>
        UiBuild.Shadow(parent, anchor, position, size, alpha, spread: 36, drop: 6, raycast: false);

    /// <summary>
    /// A one-line text that shrinks its font (never below <paramref name="minSize"/>) until it fits
    /// its box, so the widest numbers stay inside.
    /// </summary>
    static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, int minSize = 14) =>
        UiBuild.FitLabel(name, parent, anchor, position, size, value, fontSize, color, alignment, minSize);

    /// <summary>A label showing the language table's text for <paramref name="key"/>, again whenever the language changes.</summary>
    static Text Static(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string key, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = Label(name, parent, anchor, position, size, "", fontSize, color, alignment);
        GameText.Bind(text, key);
        return text;
    }

    /// <summary>A rounded card painted in one colour, for images whose colour must stay white (a sprite swap greys them).</summary>
    static Sprite PaintedCard(Color color, string name)
    {
        Sprite shape = BuiltInSprites.RoundedRect;
        var texture = new Texture2D(shape.Texture.Width, shape.Texture.Height, (byte[])shape.Texture.Pixels.Clone(), name);
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, texture.GetPixel(x, y) * color);
            }
        }
        texture.Apply();
        return Sprite.Create(texture, border: shape.Border);
    }

    /// <summary>A button whose own image is the hit area and the tinted graphic.</summary>
    static Button ButtonOn(Image image) => UiBuild.ButtonOn(image);

    /// <summary>An invisible round hit area for buttons drawn by their children.</summary>
    static Button HitButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        Image hit = Paint(Node(name, parent, anchor, position, size, pivot), Color.White.WithAlpha(0f), BuiltInSprites.Circle);
        Button button = ButtonOn(hit);
        button.Transition = SelectionTransition.None;
        return button;
    }

    static Vector2 Centre => new(0.5f, 0.5f);

    static Vector2 TopLeft => new(0, 1);

    static Vector2 TopRight => new(1, 1);

    static Vector2 TopCentre => new(0.5f, 1);

    static Vector2 BottomLeft => new(0, 0);

    static Vector2 BottomCentre => new(0.5f, 0);
}
