using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Store;

/// <summary>The stand-in dialog's colours, anchors and buttons, in reference pixels.</summary>
static class StoreUi
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Brand = new(0f, 0.8f, 0.72f);
    public static readonly Color Ink = new(0.13f, 0.14f, 0.17f);
    public static readonly Color Muted = new(0.5f, 0.52f, 0.56f);

    /// <summary>A rounded button with a centred caption that runs <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string caption, Color captionColor, Action onClick)
    {
        Image face = UiBuild.Card(name, parent, Top, position, size, color);
        UiBuild.Label("Text", face.Transform, Middle, Vector2.Zero, size, caption, 30, captionColor);
        return UiBuild.ButtonOn(face, onClick);
    }
}
