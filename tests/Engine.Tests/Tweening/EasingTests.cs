/*
 * Pins the easing curves as pure functions from progress to eased value, with no host or clock.
 * One table fixes each curve's value at the midpoint, while the other tests check relations that
 * tie the curves together: clamping, mirroring of In and Out, and symmetry of InOut. Tweening code
 * relies on the exact 0 and 1 at the ends to land on its end values.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    /// <summary>
    /// The Out rows are one minus the In rows, as in InCubic 0.5³ = 0.125 and OutCubic 0.875. Back
    /// and Elastic leave the 0 to 1 range on purpose, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void AnEaseStartsAtZeroPassesItsMidpointAndEndsAtOne(Ease ease, float half)
    {
        // The ends are compared without tolerance: an exponential that merely comes close, such as
        // 2^-10 ≈ 0.001 at zero, would fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The cases come from the enum itself, so a newly added ease is tested here without editing a
    /// list.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void ProgressOutsideTheRangeIsHeldAtTheEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.3f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.7f));
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void AnOutEaseIsItsInEasePlayedBackwards(Ease inEase, Ease outEase)
    {
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            // For InQuad at t = 0.25 this is 1 - 0.75² = 0.4375, which OutQuad must also give.
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void AnInOutEaseIsPointSymmetricAboutItsMiddle(Ease ease)
    {
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
        {
            // InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75, which add up to 1.
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 4);
        }
    }

    [Fact]
    public void TheBounceCurveTouchesOneAtEachBounce()
    {
        // The first arc is 7.5625 × t², and 2.75² is 7.5625, so it reaches 1 at t = 1 / 2.75.
        // Rounding in that division is why five decimals are compared.
        Assert.Equal(1f, Easing.OutBounce(1f / 2.75f), 5);
        Assert.Equal(1f, Easing.OutBounce(2f / 2.75f), 5);
        Assert.Equal(1f, Easing.OutBounce(1f), 5);
    }
}
