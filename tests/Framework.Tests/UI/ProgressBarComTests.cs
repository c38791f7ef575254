/*
 * Tests the two progress bars: ProgressBarCom, which resizes a foreground image, and
 * ProgressFillBarCom, which sets an image's fill. Bar builds a 200-unit-wide bar, so a progress of
 * 0.5 must show as a width of 100. With smooth at 0 a value takes effect inside SetProgress; with
 * 0.5 it is approached frame by frame, and the tests step the host to follow it.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests.UI;

public sealed class ProgressBarComTests : IDisposable
{
    static readonly Color Green = new(0.2f, 0.8f, 0.4f);
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A 200 x 20 bar built inactive, so the component wakes with its fields filled as a layout would.
    ProgressBarCom Bar(float smooth)
    {
        RectTransform root = RectTransform.Create("Canvas");
        root.GameObject.AddComponent<Canvas>();
        RectTransform barRect = RectTransform.Create("Bar", root);
        barRect.GameObject.SetActive(false);
        barRect.SizeDelta = new Vector2(200, 20);
        RectTransform fgRect = RectTransform.Create("Fg", barRect);
        // Both anchors share x = 0 and span the full height, so with a zero SizeDelta the
        // foreground is 20 high and 0 wide. Any width measured later comes from the component.
        fgRect.AnchorMin = new Vector2(0, 0);
        fgRect.AnchorMax = new Vector2(0, 1);
        fgRect.SizeDelta = Vector2.Zero;
        Image fg = fgRect.GameObject.AddComponent<Image>();
        fg.Color = Green;
        ProgressBarCom bar = barRect.GameObject.AddComponent<ProgressBarCom>();
        bar.fg = fg;
        bar.smooth = smooth;
        barRect.GameObject.SetActive(true);
        // Gives the component a frame to set itself up before a test calls it.
        host.StepFrames(1);
        return bar;
    }

    static float Width(ProgressBarCom bar) => bar.fg!.RectTransform.Rect.Width;

    /// <summary>
    /// Compares to three decimals, since blended colours carry float error.
    /// </summary>
    static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void ASmoothedBarGivenNaNStillReachesTheNextValue()
    {
        ProgressBarCom bar = Bar(0.5f);

        // NaN spreads through arithmetic: once in the eased value, it would survive each later
        // step towards 0.5. The 30 frames give it time to do so.
        bar.SetProgress(float.NaN);
        host.StepFrames(30);
        bar.SetProgress(0.5f);
        host.StepFrames(30);

        Assert.Equal(0.5f, bar.currentProgress);
        Assert.Equal(100f, Width(bar), 2);
    }

    /// <summary>
    /// 0.126 becomes 0.13 and 0.004 becomes 0. The infinities clamp to the ends, while NaN, which
    /// compares false with both limits, must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 0f)]
    [InlineData(0.126f, 0.13f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 1f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void AProgressIsRoundedToTwoDecimalsAndClamped(float value, float stored)
    {
        ProgressBarCom bar = Bar(0);

        bar.SetProgress(value);

        Assert.Equal(stored, bar.targetProgress);
        Assert.Equal(stored, bar.currentProgress);
        // For example, 0.126 is stored as 0.13 and gives a width of 26.
        Assert.Equal(200 * stored, Width(bar), 3);
    }

    [Fact]
    public void ANewValueFlashesTheBarTowardsWhiteAndTheSameValueDoesNot()
    {
        ProgressBarCom bar = Bar(0);
        // Each channel goes 0.7 of the way from Green to white: red 0.2 to 0.76, green 0.8 to
        // 0.94, blue 0.4 to 0.82.
        Color flash = new(0.2f + 0.7f * 0.8f, 0.8f + 0.7f * 0.2f, 0.4f + 0.7f * 0.6f, 1f);

        bar.SetProgress(0.3f);
        Near(flash, bar.fg!.Color);
        Near(flash, bar.tweenColor);
        host.Step(0.8);
        Near(Green, bar.fg.Color);

        // 0.301 rounds to the 0.3 already set, so no flash starts. The colour is read before any
        // frame runs, when a new flash would still be at full strength.
        bar.SetProgress(0.301f);
        Near(Green, bar.fg.Color);
        Near(Green, bar.origColor);
    }

    [Fact]
    public void ASmoothedBarEasesTowardsTheTargetAndSnapsOnceClose()
    {
        ProgressBarCom bar = Bar(0.5f);

        bar.SetProgress(0.8f);
        Assert.Equal(0f, bar.currentProgress);
        // Each frame closes half the gap to 0.8: 0.4, 0.6, 0.7, 0.75, 0.775. Halving again would
        // give 0.7875, but by then the bar is close enough to land on 0.8 exactly, so it does not
        // creep towards the target for ever.
        host.StepFrames(1);
        Assert.Equal(0.4f, bar.currentProgress, 3);
        host.StepFrames(1);
        Assert.Equal(0.6f, bar.currentProgress, 3);

        host.StepFrames(2);
        Assert.Equal(0.75f, bar.currentProgress, 3);
        host.StepFrames(1);
        Assert.Equal(0.775f, bar.currentProgress, 3);
        host.StepFrames(1);
        Assert.Equal(0.8f, bar.currentProgress);
        Assert.Equal(160f, Width(bar), 3);
    }

    [Fact]
    public void TheForegroundPivotFollowsTheDirection()
    {
        RectTransform rect = RectTransform.Create("Bar");
        rect.GameObject.SetActive(false);
        Image fg = RectTransform.Create("Fg", rect).GameObject.AddComponent<Image>();
        ProgressBarCom bar = rect.GameObject.AddComponent<ProgressBarCom>();
        bar.fg = fg;
        bar.directionType = eProgressDirection.Vertical_TopToBottom;
        rect.GameObject.SetActive(true);
        host.StepFrames(1);

        // A pivot at the top middle keeps the top edge in place, so a change of height moves only
        // the lower edge.
        Assert.Equal(new Vector2(0.5f, 1), fg.RectTransform.Pivot);
        Assert.Equal(rect.Rect.Height, bar.fgHeight);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void AFillBarShowsTheClampedValueAsItsFill(float value, float fill)
    {
        GameObject go = RectTransform.Create("Fill").GameObject;
        Image image = go.AddComponent<Image>();
        ProgressFillBarCom bar = go.AddComponent<ProgressFillBarCom>();

        bar.SetProgress(value);

        Assert.Equal(fill, image.FillAmount);
    }
}
