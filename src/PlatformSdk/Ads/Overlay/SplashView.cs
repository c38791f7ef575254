/*
 * Shows a timed full-window splash that can end in three ways, all meeting in the base class's
 * Finish. Build lays out the picture, skip pill and app name and writes the first countdown text;
 * Update then counts Remaining down in unscaled time. A tap on the picture, a press on the skip
 * pill or the clock reaching zero calls Finish, whose IsClosed guard reports the close once
 * whichever comes first.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// An opening splash: the advert over most of the window and the app's name beneath it. It ends on
/// a tap (reported as a click), on the skip pill, or when its seconds run out.
/// </summary>
public sealed class SplashView : AdView
{
    Text skip = null!;

    public float Remaining { get; private set; }

    internal static SplashView Build(Transform parent, AdCreative creative, float seconds, Action closed, Action clicked)
    {
        RectTransform root = FullWindow("Splash", parent, Color.White);
        SplashView view = root.GameObject.AddComponent<SplashView>();
        view.Setup(creative, closed);
        // Zero or negative seconds close the splash on its first Update.
        view.Remaining = Math.Max(0f, seconds);

        Image media = Box("Media", root, TopCentre, new Vector2(0, -530), new Vector2(720, 1060), Color.White, Gradient(creative.Top, creative.Bottom), raycast: true);
        media.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // The click is reported before Finish, so listeners get it ahead of the close.
            clicked();
            view.Finish();
        });
        new CreativeArt(Glow: new(-220, 300), GlowSize: 460, Glow2: new(240, -260), Glow2Size: 380,
            IconY: 110, IconSize: 240, TitleY: -80, TitleHeight: 90, TitleFont: 68, TaglineY: -158).Paint(media.Transform, creative);
        Image hint = Card("Hint", media.Transform, BottomCentre, new Vector2(0, 110), new Vector2(420, 84), new Color(1, 1, 1, 0.95f));
        Label("Text", hint.Transform, Centre, Vector2.Zero, new Vector2(420, 84), AdTexts.Get("splash.hint"), 32, creative.Accent);
        AdTag(media.Transform, new Vector2(0, 0), new Vector2(56, 36));

        // Built with an empty label because the text holds the seconds left; Refresh writes it
        // once skip is assigned.
        view.CloseButton = Pill("Skip", media.Transform, TopRight, new Vector2(-94, -64), new Vector2(140, 58), new Color(0, 0, 0, 0.4f), "", 26, Color.White, view.Finish);
        view.skip = view.CloseButton.GameObject.GetComponentInChildren<Text>()!;

        Label("AppName", root, BottomCentre, new Vector2(0, 128), new Vector2(600, 70), AdTexts.Get("splash.app"), 52, Ink);
        Label("AppLine", root, BottomCentre, new Vector2(0, 74), new Vector2(600, 40), AdTexts.Get("splash.appLine"), 26, Muted);
        view.Refresh();
        return view;
    }

    /// <summary>
    /// Depends on the node name "Media" given in Build; a rename there must be repeated here.
    /// </summary>
    public Button MediaButton => Transform.Find("Media")!.GameObject.GetComponent<Button>()!;

    protected override void Update()
    {
        if (IsClosed)
        {
            return;
        }
        Remaining = Math.Max(0f, Remaining - Time.UnscaledDeltaTime);
        // Refreshed before the end check, while the label still belongs to a live view.
        Refresh();
        if (Remaining <= 0f)
        {
            Finish();
        }
    }

    /// <summary>
    /// Rounds up, so 2.1 seconds left shows 3.
    /// </summary>
    void Refresh() => skip.Value = AdTexts.Format("splash.skip", (int)MathF.Ceiling(Remaining));
}
