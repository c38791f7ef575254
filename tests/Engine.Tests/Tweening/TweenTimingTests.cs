/*
 * Checks the clock side of single tweens: easing, delays, loops, pausing, time scale, and what
 * completing or killing does at each stage. Tests mostly animate a Box through the Linear helper,
 * so the expected value is start plus elapsed fraction times distance. Time only moves when the
 * host is stepped, and values set between steps are used to see when a tween reads its start or
 * whether it still writes.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// A reference type, so the tween's getter and setter and the test itself all work on the same
    /// field.
    /// </summary>
    sealed class Box
    {
        public float Value;
    }

    static Tweener<float> Linear(Box box, float end, float duration) =>
        Tween.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void ATweenWithoutANamedEaseFollowsOutQuadAndEndsWithItsCallbackOnce()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        Tweener<float> t = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f).OnComplete(() => calls++);

        // Out-quad at half time gives 1 - 0.5 * 0.5 = 0.75, so 7.5 of 10; a linear tween would
        // give 5.
        host.Step(0.5);
        Assert.Equal(7.5f, box.Value, 3);
        Assert.True(t.IsPlaying);

        host.Step(1.0);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, calls);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void ADelayedTweenWaitsAndTakesItsStartValueWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Linear(box, 10f, 1f).SetDelay(0.5f);

        host.Step(0.25);
        Assert.Equal(0f, box.Value);
        // Changed while the delay still runs. The start is read when the delay ends, so half a
        // second later the value is halfway from 4 to 10, which is 7; a start read at creation
        // would give 5.
        box.Value = 4f;
        host.Step(0.25 + 0.5);
        Assert.Equal(7f, box.Value, 3);
    }

    [Fact]
    public void CompletingATweenMidWayLeavesItAtItsEndAndRunsItsCallbackOnce()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Block");
        int calls = 0;
        Tweener<Vector3> t = go.Transform.DOMove(new Vector3(4, 0, 0), 1f).OnComplete(() => calls++);
        host.Step(0.3);
        Assert.InRange(go.Transform.Position.X, 0.5f, 3.5f);

        t.Complete();
        t.Complete();
        Assert.Equal(new Vector3(4, 0, 0), go.Transform.Position);
        Assert.Equal(1, calls);

        // Moving the block away by hand shows that the completed tween no longer writes: another
        // step must leave it at zero.
        go.Transform.Position = Vector3.Zero;
        host.Step(1.0);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CompletingADelayedTweenSkipsTheDelay()
    {
        using var host = new HeadlessHost();
        var box = new Box { Value = 2f };
        int calls = 0;
        Tweener<float> t = Linear(box, 10f, 1f).SetDelay(5f).OnComplete(() => calls++);
        host.StepFrames(1);

        // The start value has not been needed during the delay, so completing has to read it, 2,
        // before jumping to 10.
        t.Complete();
        Assert.Equal(10f, box.Value);
        Assert.Equal(2f, t.StartValue);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CompletingAnEndlessTweenHasNoEffectAndKillingItStopsItWhereItIs()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        Tweener<float> t = Linear(box, 10f, 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(box).OnComplete(() => calls++);
        host.Step(0.5);

        // An endless tween has no end to jump to, so completing it directly or through its target
        // leaves it playing at 5.
        t.Complete();
        Tweens.Complete(box);
        Assert.Equal(5f, box.Value, 3);
        Assert.True(t.IsActive);
        // At 1.75 s the tween is 0.75 s into its reversed second pass, so 10 - 7.5 = 2.5.
        host.Step(1.25);
        Assert.Equal(2.5f, box.Value, 3);

        // Even with complete set, the kill only stops the tween: the value stays and no callback
        // runs.
        t.Kill(complete: true);
        host.Step(0.5);
        Assert.Equal(2.5f, box.Value, 3);
        Assert.False(t.IsActive);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// With 1 s passes, 1.25 s is a quarter into the second pass: 2.5 when restarting, 7.5 when
    /// reversing. The third pass runs forwards in both modes, so the two agree at 2.75 s, and after
    /// the end both rest at 10 because three is odd.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25, 2.5f)]
    [InlineData(LoopType.Restart, 1.25, 2.5f)]
    [InlineData(LoopType.Restart, 2.75, 7.5f)]
    [InlineData(LoopType.Yoyo, 0.25, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.75, 7.5f)]
    [InlineData(LoopType.Restart, 4.0, 10f)]
    [InlineData(LoopType.Yoyo, 4.0, 10f)]
    public void ALoopingTweenRestartsOrReversesEachRepetition(LoopType type, double seconds, float expected)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Linear(box, 10f, 1f).SetLoops(3, type);

        host.Step(seconds);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void AnEndlessTweenKeepsItsPlaceAfterManyRepetitions()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Linear(box, 10f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        // The 2000 passes of 0.5 s are an even number, so the tween is again going forwards,
        // halfway at 5. Two decimals at 20 units a second allow a drift of only about 0.25 ms.
        host.Step(1000.25);
        Assert.Equal(5f, box.Value, 2);
    }

    [Fact]
    public void UnscaledTweensPlayAtTimeScaleZeroWhileScaledOnesWait()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0f;
        var scaled = new Box();
        var unscaled = new Box();
        Linear(scaled, 10f, 1f);
        Linear(unscaled, 10f, 1f).SetUpdate(unscaled: true);

        host.Step(0.5);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(5f, unscaled.Value, 3);

        Time.TimeScale = 2f;
        // At double scale, 0.25 s counts as 0.5 s for the scaled tween, its first progress, giving
        // 5. The unscaled one has simply played 0.75 s.
        host.Step(0.25);
        Assert.Equal(5f, scaled.Value, 3);
        Assert.Equal(7.5f, unscaled.Value, 3);
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayedAgain()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Tweener<float> t = Linear(box, 10f, 1f);
        host.Step(0.25);
        t.Pause();
        host.Step(0.5);
        Assert.Equal(2.5f, box.Value, 3);
        Assert.False(t.IsPlaying);

        // Playing resumes from 2.5, so the paused half second is not caught up.
        t.Play();
        host.Step(0.25);
        Assert.Equal(5f, box.Value, 3);
    }

    [Fact]
    public void ARelativeTweenEndsAtItsStartPlusTheOffset()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Root");
        go.Transform.Position = new Vector3(1, 2, 3);
        // The end is taken as an offset from the start: z goes from 3 to 3 + 5 = 8.
        go.Transform.DOMove(new Vector3(0, 0, 5), 0.5f).SetRelative();

        host.Step(1.0);
        Assert.Equal(new Vector3(1, 2, 8), go.Transform.Position);
    }

    [Fact]
    public void ANegativeDurationIsRefused()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => box.Value, v => box.Value = v, 1f, -1f));
        // NaN needs its own case, since a test for less than zero is false for it. Both are
        // refused on creation, before any step.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => box.Value, v => box.Value = v, 1f, float.NaN));
    }

    [Fact]
    public void AZeroLengthTweenSetsItsEndOnItsFirstStep()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        Linear(box, 3f, 0f).OnComplete(() => calls++);

        // The second frame shows that the callback is not repeated once the tween has ended.
        host.StepFrames(2);
        Assert.Equal(3f, box.Value);
        Assert.Equal(1, calls);
    }
}
