/*
 * Draws the interstitial card and runs a simulated video clock on it. Build lays out the nodes
 * once and stores the callbacks, then Update adds unscaled frame time to the played seconds, moves
 * the progress bar and reports the video's end a single time. Close goes through the base class's
 * Finish, which removes the view and reports the close. The two are independent: the card stays up
 * after the video ends, and closing early stops the clock, so the video's end is then not
 * reported.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// An interstitial: a card over a dimmed window with a short video strip, the product and an
/// install button; the close mark above the card's corner ends it at any time.
/// </summary>
public sealed class InterstitialView : AdView
{
    Action videoEnded = () => { };
    Image progress = null!;
    float length;
    float played;

    public bool VideoEnded { get; private set; }

    public Button ActionButton { get; private set; } = null!;

    internal static InterstitialView Build(Transform parent, AdCreative creative, float videoSeconds, Action videoEnded, Action closed, Action clicked)
    {
        RectTransform root = FullWindow("Interstitial", parent, new Color(0.02f, 0.03f, 0.06f, 0.8f));
        InterstitialView view = root.GameObject.AddComponent<InterstitialView>();
        view.Setup(creative, closed);
        view.videoEnded = videoEnded;
        // The floor keeps the progress division in Update away from zero; a length of zero or less
        // ends on the first frame that brings the played time to 0.01 seconds.
        view.length = Math.Max(0.01f, videoSeconds);

        var size = new Vector2(620, 900);
        Shadow(root, Centre, new Vector2(0, -20), size, 0.45f);
        // The card takes raycasts because it carries a Button itself, so a tap on the card outside
        // the close mark counts as a click, the same callback the install button runs.
        Image card = Card("Card", root, Centre, new Vector2(0, -20), size, Color.White, raycast: true);
        card.GameObject.AddComponent<Button>().OnClick.AddListener(clicked);

        Image media = Box("Media", card.Transform, TopCentre, new Vector2(0, -292), new Vector2(588, 560), Color.White, Gradient(creative.Top, creative.Bottom));
        Disc("Glow", media.Transform, Centre, new Vector2(190, 170), 300, new Color(1, 1, 1, 0.1f));
        Shadow(media.Transform, Centre, new Vector2(0, 50), new Vector2(180, 180), 0.3f);
        Icon(media.Transform, Centre, new Vector2(0, 50), 180, creative);
        Label("Title", media.Transform, Centre, new Vector2(0, -110), new Vector2(560, 70), creative.Title, 52, Color.White);
        AdTag(media.Transform, TopLeft, new Vector2(50, -30));
        Box("Track", media.Transform, BottomCentre, new Vector2(0, 4), new Vector2(588, 8), new Color(0, 0, 0, 0.25f));
        view.progress = Box("Progress", media.Transform, BottomCentre, new Vector2(0, 4), new Vector2(588, 8), creative.Accent);
        // A filled image shows only the FillAmount share of its width, so the bar grows over the
        // track without being resized.
        view.progress.Type = ImageType.Filled;
        view.progress.FillMethod = FillMethod.Horizontal;
        view.progress.FillAmount = 0;

        Label("Name", card.Transform, TopCentre, new Vector2(0, -622), new Vector2(560, 54), creative.Title, 38, Ink);
        FittedLabel("Line", card.Transform, TopCentre, new Vector2(0, -676), new Vector2(560, 44), creative.Tagline, 24, 16, Muted);
        Label("Stars", card.Transform, TopCentre, new Vector2(0, -720), new Vector2(560, 34), AdTexts.Get("rating"), 22, new Color(1f, 0.66f, 0.1f));
        view.ActionButton = Pill("Action", card.Transform, BottomCentre, new Vector2(0, 76), new Vector2(540, 90), creative.Accent, creative.Action, 34, Color.White, clicked);
        view.CloseButton = CloseMark(card.Transform, TopRight, new Vector2(-28, 56), 60, new Color(1, 1, 1, 0.9f), Ink, view.Close);
        return view;
    }

    public void Close() => Finish();

    protected override void Update()
    {
        // Stops the clock once either end is reached, which keeps the callback below from running
        // a second time.
        if (VideoEnded || IsClosed)
        {
            return;
        }
        played += Time.UnscaledDeltaTime;
        // With a length of 10 and 2.5 seconds played, the bar is a quarter full.
        progress.FillAmount = played / length;
        if (played >= length)
        {
            // Set before the callback, so code it runs already sees the video as ended.
            VideoEnded = true;
            videoEnded();
        }
    }
}
