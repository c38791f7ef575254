using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.PlatformSdk.Ads.Overlay.OverlayKit;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// The creative drawn on a full-width advert picture: two soft glows, its icon over a shadow, its
/// title and its tagline, at the places and sizes the view gives (reference pixels from the centre).
/// </summary>
readonly record struct CreativeArt(Vector2 Glow, float GlowSize, Vector2 Glow2, float Glow2Size, float IconY, float IconSize, float TitleY, float TitleHeight, int TitleFont, float TaglineY)
{
    public void Paint(Transform media, AdCreative creative)
    {
        Disc("Glow", media, Centre, Glow, GlowSize, new Color(1, 1, 1, 0.08f));
        Disc("Glow2", media, Centre, Glow2, Glow2Size, new Color(1, 1, 1, 0.07f));
        Shadow(media, Centre, new Vector2(0, IconY), new Vector2(IconSize, IconSize), 0.3f);
        Icon(media, Centre, new Vector2(0, IconY), IconSize, creative);
        Label("Title", media, Centre, new Vector2(0, TitleY), new Vector2(660, TitleHeight), creative.Title, TitleFont, Color.White);
        FittedLabel("Tagline", media, Centre, new Vector2(0, TaglineY), new Vector2(640, 50), creative.Tagline, 30, 20, new Color(1, 1, 1, 0.88f));
    }
}
