using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// Sizes a notice card to its text: the card is hung from its top edge and grows with the wrapped lines up to
/// <see cref="MaxHeight"/>; a text longer still shrinks its font until it fits.
/// </summary>
public static class NoticeCardFit
{
    /// <summary>The tallest a notice card grows: half the reference screen.</summary>
    public const float MaxHeight = 640;

    const int MinFontSize = 14;

    /// <summary>
    /// Fits <paramref name="text"/> (stretched across the card less <paramref name="padTop"/> and <paramref name="padBottom"/>)
    /// and sets the card's height, never below <paramref name="minHeight"/>; returns the height.
    /// </summary>
    public static float Fit(RectTransform card, Text text, int fontSize, float padTop, float padBottom, float minHeight)
    {
        text.FontSize = fontSize;
        text.ResizeTextForBestFit = false;
        float lines = text.PreferredHeight;
        float height = Math.Clamp(lines + padTop + padBottom, minHeight, MaxHeight);
        if (lines + padTop + padBottom > MaxHeight)
        {
            text.ResizeTextForBestFit = true;
            text.ResizeTextMaxSize = fontSize;
            text.ResizeTextMinSize = MinFontSize;
        }
        card.SizeDelta = new Vector2(card.SizeDelta.X, height);
        return height;
    }
}
