/*
 * Checks tween sequences by playing them on a headless host and comparing the state afterwards
 * with values worked out by hand. A test opens the host first, builds a timeline from appended,
 * joined or inserted parts, then moves the clock with Step or StepFrames; nothing plays between
 * those calls. Most timelines use linear easing, so an expected value is a plain fraction of the
 * distance. Order of events is checked by having callbacks add words to a list.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class SequenceTests
{
    // The hop: up to 7 in 0.5 s, down to 5 in 0.5 s, a 0.5 s pause, then back and forth for ever.
    static Sequence Hop(Transform t) => Tween.Sequence()
        .Append(t.DOLocalMoveY(7f, 0.5f).SetEase(Ease.Linear))
        .Append(t.DOLocalMoveY(5f, 0.5f).SetEase(Ease.Linear))
        .AppendInterval(0.5f)
        .SetLoops(-1, LoopType.Yoyo);

    /// <summary>
    /// One pass lasts 1.5 s and the object starts at height 1. Odd passes run forwards, even ones
    /// backwards, so 2.25 s is 0.75 s into the reversed pass, which is timeline position 1.5 - 0.75
    /// = 0.75, halfway from 7 to 5, giving 6. At 1.75 s the reversed pass is still inside the
    /// pause, hence 5, and at 3.0 s it is back at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25, 4f)]
    [InlineData(0.5, 7f)]
    [InlineData(0.75, 6f)]
    [InlineData(1.25, 5f)]
    [InlineData(1.75, 5f)]
    [InlineData(2.25, 6f)]
    [InlineData(2.75, 4f)]
    [InlineData(3.0, 1f)]
    [InlineData(3.25, 4f)]
    [InlineData(4.75, 5f)]
    [InlineData(5.75, 4f)]
    public void ABackAndForthSequenceWithAPausePlaysEveryOtherRepetitionInReverse(double seconds, float expectedY)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Enemy");
        go.Transform.LocalPosition = new Vector3(0, 1, 0);
        Hop(go.Transform);

        host.Step(seconds);
        Assert.Equal(expectedY, go.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ARestartingSequencePutsItsTweensBackAtTheStartOfEachRepetition()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Enemy");
        Tween.Sequence()
            .Append(go.Transform.DOLocalMoveX(-2.5f, 0.5f).SetEase(Ease.Linear))
            .Append(go.Transform.DOLocalMoveX(2.5f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Restart);

        // The second tween is 0.75 of the way from -2.5 to 2.5, which is 1.25.
        host.Step(1.25);
        Assert.Equal(1.25f, go.Transform.LocalPosition.X, 3);
        // Now 0.25 s into the second pass, halfway from 0 to -2.5. Had the first tween started
        // again from where the pass ended, at 2.5, the value here would be 0.
        host.Step(0.5);
        Assert.Equal(-1.25f, go.Transform.LocalPosition.X, 3);
        host.Step(2.0);
        Assert.Equal(2.5f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The reversed pass begins at the end of the timeline, where "end" has just run, and does not
    /// run it again; it only meets "start" on its way back to 0. A restarting pass crosses both.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, "start end start end")]
    [InlineData(LoopType.Yoyo, "start end start")]
    public void CallbacksOnTheTimelineRunOncePerPassOverThem(LoopType type, string expected)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        float v = 0f;
        Tween.Sequence()
            .InsertCallback(0f, () => log.Add("start"))
            .Append(Tween.To(() => v, x => v = x, 1f, 1f))
            .AppendCallback(() => log.Add("end"))
            .SetLoops(2, type);

        host.Step(3.0);
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Theory]
    [InlineData(LoopType.Restart, "a b a b")]
    [InlineData(LoopType.Yoyo, "a b a")]
    public void ASequenceInsideALoopingSequenceReplaysItsCallbacksInStep(LoopType type, string expected)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Sequence inner = Tween.Sequence()
            .InsertCallback(0f, () => log.Add("a"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("b"));
        // The inner sequence fills 0.25 s to 0.75 s of each pass, so two passes take 1.5 s and the
        // 2 s step covers both. Played backwards it follows the same rule as a plain callback: "b"
        // at the turn is not repeated.
        Tween.Sequence().AppendInterval(0.25f).Append(inner).SetLoops(2, type);

        host.Step(2.0);
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void JoinAndInsertPlayTweensTogether()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Shield");
        float v = 0f;
        Tween.Sequence()
            .Append(go.Transform.DOScale(2f, 0.3f).SetEase(Ease.Linear))
            .Join(Tween.To(() => v, x => v = x, 1f, 0.3f).SetEase(Ease.Linear))
            .Insert(0.6f, go.Transform.DOScale(0f, 0.3f).SetEase(Ease.Linear));

        host.Step(0.15);
        Assert.Equal(1.5f, go.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, v, 3);
        // At 0.45 s the clock is in the gap between the first scale, which ended at 0.3 s, and the
        // one inserted at 0.6 s, so the scale holds at 2.
        host.Step(0.3);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
        // At 0.75 s the inserted tween is halfway from 2 to 0. The result 1 shows that it starts
        // from the scale the earlier tween left; starting from the initial 1 would give 0.5.
        host.Step(0.3);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void CompletingASequenceMidWayRunsWhatItSkippedOnceAndLeavesEveryTweenAtItsEnd()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Coin");
        var log = new List<string>();
        Sequence s = Tween.Sequence()
            .Append(go.Transform.DOLocalMove(new Vector3(1, 2, 0), 0.5f).OnComplete(() => log.Add("burst")))
            .Append(go.Transform.DOLocalMove(new Vector3(9, 9, 0), 0.5f).OnComplete(() => log.Add("arrive")))
            .AppendCallback(() => log.Add("callback"))
            .OnComplete(() => log.Add("done"));
        host.Step(0.25);

        // Completing at 0.25 s must run the remaining callbacks in timeline order, with the
        // sequence's own last. The second call and the later step must add nothing to the log.
        s.Complete();
        s.Complete();
        host.Step(1.0);
        Assert.Equal(new Vector3(9, 9, 0), go.Transform.LocalPosition);
        Assert.Equal("burst arrive callback done", string.Join(' ', log));
    }

    [Fact]
    public void ADelayOnAPlacedTweenShiftsItOnTheTimeline()
    {
        using var host = new HeadlessHost();
        float v = 0f;
        Sequence s = Tween.Sequence().Append(Tween.To(() => v, x => v = x, 1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear));

        // The delay counts towards the length: 0.5 s of waiting plus 0.5 s of movement.
        Assert.Equal(1f, s.Duration);
        host.Step(0.75);
        Assert.Equal(0.5f, v, 3);
    }

    [Fact]
    public void ATimelineCannotChangeOnceItPlaysNorTakeTweensThatCannotBePlaced()
    {
        using var host = new HeadlessHost();
        float v = 0f;
        Tween running = Tween.To(() => v, x => v = x, 1f, 1f);
        Sequence s = Tween.Sequence().AppendInterval(1f);
        Tween placed = Tween.To(() => v, x => v = x, 1f, 1f);
        s.Append(placed);
        // This frame starts both the free tween and the sequence, which is what makes the later
        // changes illegal. The endless tween is created after it, so that its refusal comes from
        // its endless loops and not from having started.
        host.StepFrames(1);
        Tween endless = Tween.To(() => v, x => v = x, 1f, 1f).SetLoops(-1);

        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(endless));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(placed));
        // The tween sits at 1 s on the timeline, so one frame has not reached it, yet its settings
        // are already locked.
        Assert.Throws<InvalidOperationException>(() => placed.SetLoops(2));
    }

    [Fact]
    public void APlacedTweenIsPlayedOnlyByItsSequence()
    {
        using var host = new HeadlessHost();
        float v = 0f;
        Tween placed = Tween.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetTarget("value");
        Tween.Sequence().AppendInterval(1f).Append(placed);

        host.Step(0.5);
        Assert.Equal(0f, v);
        // A placed tween is not found through its target, so the kill counts 0 and the sequence
        // still plays it: at 1.5 s it is halfway.
        Assert.Equal(0, Tweens.Kill("value"));
        host.Step(1.0);
        Assert.Equal(0.5f, v, 3);
    }
}
