using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// A banner strip at the top or bottom of the window: the product, an open button and a small
/// close mark. Only the strip takes pointer events; the game below it plays on.
/// </summary>
public sealed class BannerView : AdView
{
    internal static BannerView Build(Transform parent, AdCreative creative, AdSize size, AdBannerPosition position, Action closeTapped, Action clicked)
    {
        RectTransform root = RectTransform.Create("Banner", parent);
        UiBuild.Paint(root, Color.White);
        root.GameObject.AddComponent<Button>().OnClick.AddListener(clicked);
        BannerView view = root.GameObject.AddComponent<BannerView>();
        view.Setup(creative, closeTapped);
        view.Place(size, position);

        RectTransform content = Fill(Node("Content", root, Centre, Vector2.Zero, Vector2.Zero));
        Image line = Box("Line", content, new Vector2(0.5f, 1f), new Vector2(0, -1), new Vector2(0, 2), new Color(0.86f, 0.87f, 0.9f));
        line.RectTransform.AnchorMin = new Vector2(0, 1);
        line.RectTransform.AnchorMax = new Vector2(1, 1);
        float h = root.SizeDelta.Y;
        float icon = h * 0.62f;
        Icon(content, new Vector2(0, 0.5f), new Vector2(24 + icon / 2, 0), icon, creative);
        Label("Name", content, new Vector2(0, 0.5f), new Vector2(48 + icon + 170, h * 0.16f), new Vector2(340, h * 0.3f), creative.Title, (int)(h * 0.22f), Ink, TextAnchor.MiddleLeft);
        Text tagline = Label("Line", content, new Vector2(0, 0.5f), new Vector2(48 + icon + 170, -h * 0.16f), new Vector2(340, h * 0.28f), creative.Tagline, (int)(h * 0.15f), Muted, TextAnchor.MiddleLeft);
        tagline.ResizeTextForBestFit = true;
        tagline.ResizeTextMinSize = 12;
        tagline.ResizeTextMaxSize = (int)(h * 0.15f);
        Pill("Action", content, new Vector2(1, 0.5f), new Vector2(-106, 0), new Vector2(148, h * 0.44f), creative.Accent, "打开", (int)(h * 0.19f), Color.White, clicked);
        Image tag = Card("AdTag", content, new Vector2(0, 1), new Vector2(30, -13), new Vector2(44, 20), new Color(0, 0, 0, 0.3f));
        Label("Text", tag.Transform, Centre, Vector2.Zero, new Vector2(44, 20), "广告", 13, Color.White);
        view.CloseButton = CloseMark(content, TopRight, new Vector2(-18, -18), 30, new Color(0.82f, 0.83f, 0.86f), Color.White, view.TapClose);
        return view;
    }

    public AdBannerPosition Position { get; private set; }

    /// <summary>Sizes the strip from screen pixels and puts it at its edge.</summary>
    internal void Place(AdSize size, AdBannerPosition position)
    {
        var rt = (RectTransform)Transform;
        float scale = Math.Max(0.01f, GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
        float y = position == AdBannerPosition.Top ? 1f : 0f;
        rt.AnchorMin = new Vector2(0.5f, y);
        rt.AnchorMax = new Vector2(0.5f, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(size.Width / scale, size.Height / scale);
        Position = position;
    }

    /// <summary>The close mark only reports the tap; the app removes the banner.</summary>
    void TapClose() => ReportClose();
}
