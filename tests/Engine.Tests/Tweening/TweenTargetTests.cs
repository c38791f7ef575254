/*
 * Checks how tweens are tied to a target object and how they end early: killed or completed
 * through the target, stopped because the object was destroyed, or stopped by an exception. A
 * shortcut on a transform registers that transform as target, while a value tween needs SetTarget.
 * Tests that expect trouble, or its absence, collect what the host's loop reports through its
 * Error event. Callback counters tell a completed tween from one that was merely stopped.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class TweenTargetTests
{
    [Fact]
    public void KillingByTargetStopsOnlyThatTargetsTweens()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        int calls = 0;
        a.Transform.DOMove(Vector3.One, 1f).OnComplete(() => calls++);
        a.Transform.DOScale(2f, 1f);
        b.Transform.DOMove(Vector3.One, 1f);
        host.Step(0.5);
        Vector3 stoppedAt = a.Transform.Position;

        // The call returns how many tweens it stopped, here the move and the scale. A plain kill
        // leaves the object where it is and skips the completion callback.
        Assert.Equal(2, a.Transform.DOKill());
        host.Step(1.0);
        Assert.Equal(stoppedAt, a.Transform.Position);
        Assert.Equal(Vector3.One, b.Transform.Position);
        Assert.Equal(0, calls);
        Assert.False(Tweens.IsTweening(a.Transform));
    }

    [Fact]
    public void KillingByTargetWithCompleteJumpsToTheEndAndRunsTheCallback()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        int calls = 0;
        a.Transform.DOScale(0f, 2.5f).OnComplete(() => calls++);
        host.Step(0.5);

        Tweens.Kill(a.Transform, complete: true);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SetTargetMakesAValueTweenReachableByItsTarget()
    {
        using var host = new HeadlessHost();
        var owner = new object();
        float v = 0f;
        Tween.To(() => v, x => v = x, 1f, 1f).SetTarget(owner);
        host.Step(0.25);

        // Half a turn of the clock is not needed: completing through the target writes the end
        // value at once and returns the number of tweens it reached.
        Assert.Equal(1, Tweens.Complete(owner));
        Assert.Equal(1f, v);
    }

    [Fact]
    public void AStartedAdvanceCompletedByTheNextOneEndsExactlyTwoSpacingsOn()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("EnemyRoot");
        var spacing = new Vector3(0, 0, -3);
        void Advance()
        {
            // Completing must come before the position is read. The second call, 0.2 s in, then
            // starts from exactly -3 and ends at -6. Without it, the default ease would have the
            // root at about -1.92, and the move would end near -4.92.
            root.Transform.DOComplete();
            root.Transform.DOMove(root.Transform.Position + spacing, 0.5f);
        }

        Advance();
        host.Step(0.2);
        Advance();
        host.Step(1.0);
        Assert.Equal(2 * spacing, root.Transform.Position);
    }

    [Fact]
    public void ACompletionCallbackCanChainTheNextTweenAndDestroyTheObjectAtTheEnd()
    {
        using var host = new HeadlessHost();
        var number = new GameObject("Damage");
        var swatch = new Swatch { Color = Color.White };
        number.Transform.DOLocalMoveY(10f, 0.5f).OnComplete(() =>
            swatch.DOFade(0f, 0.5f).OnComplete(() => EngineObject.Destroy(number)));

        // The move ends in this step and its callback creates the fade, but alpha is still 1, so
        // the new tween has not yet moved when the step returns.
        host.Step(0.5);
        Assert.Equal(10f, number.Transform.LocalPosition.Y, 4);
        Assert.Equal(1f, swatch.Color.A);
        // Slightly longer than the 0.5 s fade, so that its callback has also destroyed the object.
        host.Step(0.55);
        Assert.Equal(0f, swatch.Color.A);
        Assert.False(number.IsAlive);
    }

    [Fact]
    public void ATweenWhoseTargetWasDestroyedStopsQuietly()
    {
        using var host = new HeadlessHost();
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        var go = new GameObject("Coin");
        int calls = 0;
        Tween t = go.Transform.DOLocalMove(new Vector3(5, 0, 0), 1f).OnComplete(() => calls++);
        host.Step(0.25);

        EngineObject.Destroy(go);
        host.Step(1.0);
        // Completing after the destruction must neither run the callback nor mark the tween
        // complete; inactive and not complete together mean it was stopped, not finished.
        t.Complete();
        Assert.False(t.IsActive);
        Assert.False(t.IsComplete);
        Assert.Equal(0, calls);
        Assert.Empty(errors);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ASequenceHoldingATweenOfADestroyedObjectStopsQuietly()
    {
        using var host = new HeadlessHost();
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        var go = new GameObject("Enemy");
        Sequence s = Tween.Sequence()
            .Append(go.Transform.DOLocalMoveX(-2.5f, 0.5f))
            .Append(go.Transform.DOLocalMoveX(2.5f, 1f))
            .SetLoops(-1, LoopType.Yoyo);
        // At 0.75 s the second tween is playing. The sequence loops for ever, so only the loss of
        // its object can make it inactive below.
        host.Step(0.75);

        EngineObject.Destroy(go);
        host.Step(0.5);
        Assert.False(s.IsActive);
        Assert.Empty(errors);
    }

    [Fact]
    public void ACallbackThatThrowsIsReportedAndTheOtherTweensPlayOn()
    {
        using var host = new HeadlessHost();
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        float a = 0f;
        float b = 0f;
        Tween.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(() => b, v => b = v, 1f, 0.5f);

        host.Step(1.0);
        // The end value is written before the callback throws, so the first tween still reads 1,
        // and the error goes to the loop instead of escaping from Step.
        Assert.Single(errors);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void ASetterThatThrowsStopsOnlyItsOwnTween()
    {
        using var host = new HeadlessHost();
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        float b = 0f;
        Tween bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        Tween.To(() => b, v => b = v, 1f, 0.5f);

        host.Step(1.0);
        // One error over a whole second of frames shows that the tween is dropped at its first
        // failure; if it kept playing, each further frame would report again.
        Assert.Single(errors);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, b);
    }
}
