/*
 * Builds the banner strip under a parent transform, sizes it from screen pixels and keeps its
 * words in the current language. Build creates the root, calls Place before laying out the
 * children because their sizes derive from the strip's height, then fills the empty labels through
 * Relabel. From then on Update just compares languages. Taps on the strip and on its open button
 * share one callback, while the close mark goes through ReportClose, which leaves the strip on
 * screen and IsClosed false.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// A banner strip at the top or bottom of the window: the product, an open button and a close mark,
/// only the strip taking pointer events. It stays up for minutes, so it relabels itself when the
/// language changes.
/// </summary>
public sealed class BannerView : AdView
{
    Text name = null!;
    Text tagline = null!;
    Text action = null!;
    Text tag = null!;
    /// <summary>
    /// The language the labels were last written in; Update compares it with the current one to
    /// decide whether to relabel.
    /// </summary>
    SdkLanguage labelled;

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
        // Spreading the anchors over both top corners turns the line's zero width into the
        // parent's full width, so it follows the strip's size.
        line.RectTransform.AnchorMin = new Vector2(0, 1);
        line.RectTransform.AnchorMax = new Vector2(1, 1);
        // Reads the height Place has just set, in canvas units. At a height of 100 the icon is 62
        // wide and the name's box is centred at 48 + 62 + 170 = 280, which starts it at 110, 24
        // past the icon's right edge.
        float h = root.SizeDelta.Y;
        float icon = h * 0.62f;
        Icon(content, new Vector2(0, 0.5f), new Vector2(24 + icon / 2, 0), icon, creative);
        view.name = Label("Name", content, new Vector2(0, 0.5f), new Vector2(48 + icon + 170, h * 0.16f), new Vector2(340, h * 0.3f), "", (int)(h * 0.22f), Ink, TextAnchor.MiddleLeft);
        view.tagline = FittedLabel("Line", content, new Vector2(0, 0.5f), new Vector2(48 + icon + 170, -h * 0.16f), new Vector2(340, h * 0.28f), "", (int)(h * 0.15f), 12, Muted, TextAnchor.MiddleLeft);
        Button open = Pill("Action", content, new Vector2(1, 0.5f), new Vector2(-106, 0), new Vector2(148, h * 0.44f), creative.Accent, "", (int)(h * 0.19f), Color.White, clicked);
        view.action = open.GameObject.GetComponentInChildren<Text>()!;
        Image tag = Card("AdTag", content, new Vector2(0, 1), new Vector2(30, -13), new Vector2(44, 20), new Color(0, 0, 0, 0.3f));
        view.tag = Label("Text", tag.Transform, Centre, Vector2.Zero, new Vector2(44, 20), "", 13, Color.White);
        view.Relabel();
        view.CloseButton = CloseMark(content, TopRight, new Vector2(-18, -18), 30, new Color(0.82f, 0.83f, 0.86f), Color.White, view.TapClose);
        return view;
    }

    public AdBannerPosition Position { get; private set; }

    /// <summary>Sizes the strip from screen pixels and puts it at its edge.</summary>
    internal void Place(AdSize size, AdBannerPosition position)
    {
        var rt = (RectTransform)Transform;
        // Falls back to 1 without a canvas, and the 0.01 floor keeps the divisions below from
        // dividing by zero. A 150-pixel height at scale 1.5 becomes 100 units.
        float scale = Math.Max(0.01f, GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
        float y = position == AdBannerPosition.Top ? 1f : 0f;
        // Anchors and pivot share the same y, so a zero offset puts the strip flush with its edge.
        rt.AnchorMin = new Vector2(0.5f, y);
        rt.AnchorMax = new Vector2(0.5f, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(size.Width / scale, size.Height / scale);
        Position = position;
    }

    protected override void Update()
    {
        if (SdkLocale.Current != labelled)
        {
            Relabel();
        }
    }

    void Relabel()
    {
        labelled = SdkLocale.Current;
        name.Value = Creative.Title;
        tagline.Value = Creative.Tagline;
        action.Value = AdTexts.Get("banner.open");
        tag.Value = AdTexts.Get("tag");
        // The path must match the node names given in Build and in OverlayKit.Icon; after a rename
        // the lookup finds nothing and the glyph is skipped without an error.
        if (Transform.Find("Content/Icon/Glyph")?.GameObject.GetComponent<Text>() is { } glyph)
        {
            glyph.Value = Creative.Icon;
        }
    }

    /// <summary>The close mark only reports the tap; the app removes the banner.</summary>
    void TapClose() => ReportClose();
}
