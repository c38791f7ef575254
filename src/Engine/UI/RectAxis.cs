/*
 * Chooses the axis that RectTransform.SetSizeWithCurrentAnchors resizes.
 */
namespace IdleRange.Engine.UI;

public enum RectAxis
{
    /// <summary>
    /// Must stay 0: the cast value picks X, anything else Y.
    /// </summary>
    Horizontal,
    Vertical,
}
