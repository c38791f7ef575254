/*
 * Looks after the set of running tweens as a whole: how it is counted, emptied, and kept separate
 * between hosts. The static Tweens class works on the tweens of the current HeadlessHost, so a
 * host has to exist before tweens are made or counted. Two tests also change the set from inside a
 * completion callback, while tweens are being finished.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class TweenManagerTests
{
    [Fact]
    public void ANewHostStartsWithNoTweensAndOldOnesStayBehind()
    {
        float v = 0f;
        // The first host is disposed with its tween a quarter done. Stepping the second for a full
        // second would finish that tween if it had been carried over, so an unchanged value shows
        // it was left behind.
        using (var first = new HeadlessHost())
        {
            Tween.To(() => v, x => v = x, 1f, 1f).SetTarget("old");
            first.Step(0.25);
        }
        float leftAt = v;

        using var second = new HeadlessHost();
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, Tweens.Kill("old"));
        second.Step(1.0);
        Assert.Equal(leftAt, v);
    }

    [Fact]
    public void TweensAreCountedUntilTheyEndAndSweptAfterwards()
    {
        using var host = new HeadlessHost();
        float v = 0f;
        Tween.To(() => v, x => v = x, 1f, 0.5f);
        Tween.To(() => v, x => v = x, 1f, 1f);
        Tween.Sequence().Append(Tween.To(() => v, x => v = x, 1f, 0.2f));
        // The sequence counts as one and its placed tween is not counted separately, hence 3 and
        // not 4.
        Assert.Equal(3, Tweens.ActiveCount);

        host.Step(0.75);
        Assert.Equal(1, Tweens.ActiveCount);
        host.Step(0.5);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void CompletingByTargetFromACallbackReachesTweensMadeInTheSameStep()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Circle");
        int grown = 0;
        go.Transform.DOScale(2f, 0.1f).OnComplete(() =>
        {
            go.Transform.DOScale(3f, 1f).OnComplete(() => grown++);
            // The tween made just above needs 1 s but 0.1 s of the step remains, so only this call
            // can finish it. The outer tween is already ending and must not run its callback
            // again.
            go.Transform.DOComplete();
        });

        host.Step(0.2);
        Assert.Equal(1, grown);
        Assert.Equal(3f, go.Transform.LocalScale.X);
    }

    [Fact]
    public void ACallbackThatKillsAnotherTargetDuringACompleteByTargetLeavesTheRestOfTheCompleteIntact()
    {
        using var host = new HeadlessHost();
        var boss = new GameObject("Boss");
        var line = new GameObject("EnemyRoot");
        bool secondDone = false;
        // This kill changes the set of tweens while DOComplete is still going through it. The
        // second boss tween must still be reached, giving a count of 2.
        boss.Transform.DOScale(0f, 2.5f).OnComplete(() => line.Transform.DOKill());
        boss.Transform.DOLocalMoveX(1f, 2.5f).OnComplete(() => secondDone = true);
        line.Transform.DOMove(new System.Numerics.Vector3(0, 0, 3), 0.5f);
        host.Step(0.1);

        Assert.Equal(2, boss.Transform.DOComplete());
        Assert.True(secondDone);
        Assert.Equal(1f, boss.Transform.LocalPosition.X);
        Assert.False(Tweens.IsTweening(line.Transform));
    }

    [Fact]
    public void KillAllStopsEveryTween()
    {
        using var host = new HeadlessHost();
        float a = 0f;
        float b = 0f;
        Tween.To(() => a, x => a = x, 1f, 1f);
        // An endless tween is included because it would not leave the count by finishing.
        Tween.To(() => b, x => b = x, 1f, 1f).SetLoops(-1);
        host.Step(0.25);

        Tweens.KillAll();
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
