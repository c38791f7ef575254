/*
 * Plays a simulated rewarded video whose countdown decides whether the reward is reported. Build
 * draws the picture, status pill, progress bar and install card, then calls Refresh for the first
 * frame. Update lowers Remaining by unscaled time and, on reaching zero, sets IsCompleted and runs
 * the completed callback before refreshing the display. The view then stays up until Close, which
 * removes it through the base class and reports the close, so after a full watch the completion
 * comes first and the close second.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// A rewarded video: the "video" over an install card, a countdown pill and a progress bar. When
/// the countdown ends the reward is reported and the close mark lights up; an earlier close reports
/// the close only.
/// </summary>
public sealed class RewardedVideoView : AdView
{
    Action completed = () => { };
    Text status = null!;
    Image progress = null!;
    Image closeDisc = null!;
    float length;

    /// <summary>Seconds until the reward.</summary>
    public float Remaining { get; private set; }

    public bool IsCompleted { get; private set; }

    public Button ActionButton { get; private set; } = null!;

    internal static RewardedVideoView Build(Transform parent, AdCreative creative, float seconds, Action completed, Action closed, Action clicked)
    {
        RectTransform root = FullWindow("RewardedVideo", parent, new Color(0.05f, 0.05f, 0.07f));
        RewardedVideoView view = root.GameObject.AddComponent<RewardedVideoView>();
        view.Setup(creative, closed);
        view.completed = completed;
        // Negative seconds count as zero; such a video starts with a full bar and completes on its
        // first Update.
        view.length = Math.Max(0f, seconds);
        view.Remaining = view.length;

        Image video = Box("Video", root, TopCentre, new Vector2(0, -460), new Vector2(720, 920), Color.White, Gradient(creative.Top, creative.Bottom));
        new CreativeArt(Glow: new(-210, 250), GlowSize: 420, Glow2: new(250, -210), Glow2Size: 360,
            IconY: 60, IconSize: 220, TitleY: -120, TitleHeight: 80, TitleFont: 62, TaglineY: -190).Paint(video.Transform, creative);
        AdTag(video.Transform, new Vector2(0, 0), new Vector2(56, 36));

        Image pill = Card("Status", video.Transform, TopLeft, new Vector2(200, -64), new Vector2(352, 58), new Color(0, 0, 0, 0.45f));
        view.status = Label("Text", pill.Transform, Centre, Vector2.Zero, new Vector2(340, 58), "", 26, Color.White);
        // The mark works from the start and is only drawn faint; Refresh brightens it on
        // completion, and a tap before that closes without a reward.
        view.CloseButton = CloseMark(video.Transform, TopRight, new Vector2(-56, -64), 58, new Color(0, 0, 0, 0.45f), new Color(1, 1, 1, 0.6f), view.Close);
        // The disc behind the mark, kept so that Refresh can recolour it.
        view.closeDisc = view.CloseButton.GameObject.GetComponent<Image>()!;

        Box("Track", root, TopCentre, new Vector2(0, -924), new Vector2(720, 8), new Color(1, 1, 1, 0.18f));
        view.progress = Box("Progress", root, TopCentre, new Vector2(0, -924), new Vector2(720, 8), creative.Accent);
        view.progress.Type = ImageType.Filled;
        view.progress.FillMethod = FillMethod.Horizontal;

        Image card = Card("Card", root, BottomCentre, new Vector2(0, 178), new Vector2(676, 316), Color.White);
        Icon(card.Transform, TopLeft, new Vector2(86, -82), 112, creative);
        Label("Name", card.Transform, TopLeft, new Vector2(376, -58), new Vector2(430, 50), creative.Title, 36, Ink, TextAnchor.MiddleLeft);
        FittedLabel("Line", card.Transform, TopLeft, new Vector2(376, -108), new Vector2(430, 40), creative.Tagline, 22, 16, Muted, TextAnchor.MiddleLeft);
        Label("Stars", card.Transform, TopLeft, new Vector2(376, -146), new Vector2(430, 30), AdTexts.Get("rating"), 22, new Color(1f, 0.66f, 0.1f), TextAnchor.MiddleLeft);
        view.ActionButton = Pill("Action", card.Transform, BottomCentre, new Vector2(0, 64), new Vector2(612, 88), creative.Accent, creative.Action, 34, Color.White, clicked);
        // Must come after the status label, progress bar and close mark are assigned, since
        // Refresh uses them; it also writes the first countdown text.
        view.Refresh();
        return view;
    }

    /// <summary>Ends the video: a close before the countdown ended pays nothing.</summary>
    public void Close() => Finish();

    protected override void Update()
    {
        // Completion stops the clock, so the reward is reported at most once; a close stops it
        // too, so a closed video cannot pay later.
        if (IsCompleted || IsClosed)
        {
            return;
        }
        Remaining = Math.Max(0f, Remaining - Time.UnscaledDeltaTime);
        if (Remaining <= 0f)
        {
            // Set before the callback so that code it runs, and the Refresh below, see the
            // finished state.
            IsCompleted = true;
            completed();
        }
        Refresh();
    }

    void Refresh()
    {
        // The bar fills as time runs down: 7.5 of 30 seconds left gives 1 - 0.25 = 0.75. A zero
        // length is shown as full instead of dividing by zero.
        progress.FillAmount = length <= 0 ? 1f : 1f - Remaining / length;
        if (IsCompleted)
        {
            status.Value = AdTexts.Get("video.done");
            closeDisc.Color = new Color(1, 1, 1, 0.92f);
            // The mark turns dark because its disc has just become nearly white.
            CloseButton.GameObject.GetComponentInChildren<Text>()!.Color = Ink;
            return;
        }
        // Rounds up, so 7.5 seconds left reads 8, and 1 stays until the time is fully gone.
        status.Value = AdTexts.Format("video.countdown", (int)MathF.Ceiling(Remaining));
    }
}
