using System.Globalization;
using System.Numerics;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// A bar whose foreground is sized to a progress within 0..1, rounded to two decimals. A new value
/// flashes it towards white for <see cref="FlashSec"/> s; with <see cref="smooth"/> above 0 it
/// eases to the target, snapping within <see cref="SnapGap"/>.
/// </summary>
public sealed class ProgressBarCom : Behaviour
{
    public const float FlashSec = 0.7f;
    public const float SnapGap = 0.05f;

    public float smooth;
    public Image? fg;
    public Image? bg;
    public float fgHeight;
    public float fgWidth;
    public float targetProgress;
    public float currentProgress;
    public Color tweenColor = new(0, 0, 1, 1);
    public Color origColor = new(0, 0, 1, 1);
    public eProgressDirection directionType;
    bool coloursTaken;

    bool Horizontal => directionType is eProgressDirection.Horizontal_LeftToRight or eProgressDirection.Horizontal_RightToLeft;

    float Full => Horizontal ? fgWidth : fgHeight;

    public void SetProgress(float v)
    {
        // A value that is not a number (an empty ratio) shows as empty rather than poisoning the bar.
        float rounded = float.IsNaN(v) ? 0f
            : float.IsInfinity(v) ? v
            : float.Parse(v.ToString("0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        targetProgress = Math.Clamp(rounded, 0f, 1f);
        if (targetProgress != currentProgress && fg != null)
        {
            TakeColours();
            fg.DOKill();
            fg.Color = tweenColor;
            fg.DOColor(origColor, FlashSec);
        }
        if (smooth == 0)
        {
            SetSize(Full * targetProgress);
            currentProgress = targetProgress;
        }
    }

    protected override void Awake() => TakeColours();

    protected override void Start()
    {
        TakeColours();
        Rect own = (Transform as RectTransform)?.Rect ?? default;
        if (fgWidth == 0)
        {
            fgWidth = own.Width;
        }
        if (fgHeight == 0)
        {
            fgHeight = own.Height;
        }
        if (fg != null)
        {
            fg.RectTransform.Pivot = directionType switch
            {
                eProgressDirection.Horizontal_LeftToRight => new Vector2(0, 0.5f),
                eProgressDirection.Horizontal_RightToLeft => new Vector2(1, 0.5f),
                eProgressDirection.Vertical_TopToBottom => new Vector2(0.5f, 1),
                _ => new Vector2(0.5f, 0),
            };
        }
    }

    protected override void Update()
    {
        if (currentProgress == targetProgress || fg == null)
        {
            return;
        }
        float full = Full;
        if (MathF.Abs(currentProgress - targetProgress) < SnapGap || smooth == 0 || full <= 0)
        {
            SetSize(full * targetProgress);
            currentProgress = targetProgress;
            return;
        }
        float size = CurrentSize();
        size += Math.Clamp(smooth, 0f, 1f) * (targetProgress * full - size);
        SetSize(size);
        currentProgress = size / full;
    }

    // Taken once, when the foreground is first known, so a flash never becomes the resting colour.
    void TakeColours()
    {
        if (coloursTaken || fg == null)
        {
            return;
        }
        coloursTaken = true;
        origColor = fg.Color;
        tweenColor = new Color(
            origColor.R + 0.7f * (1 - origColor.R),
            origColor.G + 0.7f * (1 - origColor.G),
            origColor.B + 0.7f * (1 - origColor.B),
            origColor.A + 0.7f * (1 - origColor.A));
    }

    float CurrentSize() => fg == null ? 0 : Horizontal ? fg.RectTransform.Rect.Width : fg.RectTransform.Rect.Height;

    void SetSize(float size)
    {
        fg?.RectTransform.SetSizeWithCurrentAnchors(Horizontal ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }
}
