/*
 * Checks the tween shortcuts on a transform: moves in local and world space, scaling, rotation and
 * snapping. Each test sets a start pose, starts a tween, steps the headless host and compares the
 * pose. End values are mostly compared exactly, because a finished tween must land on its target
 * without rounding drift, while values on the way are compared to a few decimals.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class TransformTweensTests
{
    [Theory]
    [InlineData('x', 4f, 2f, 3f)]
    [InlineData('y', 1f, 4f, 3f)]
    [InlineData('z', 1f, 2f, 4f)]
    public void AOneAxisLocalMoveLeavesTheOtherAxesAlone(char axis, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Target");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        Tweener<float> t = axis switch
        {
            'x' => go.Transform.DOLocalMoveX(4f, 0.5f),
            'y' => go.Transform.DOLocalMoveY(4f, 0.5f),
            _ => go.Transform.DOLocalMoveZ(4f, 0.5f),
        };
        // Stepping first means the tween has already written the position midway, so a disturbed
        // axis would show after completion.
        host.Step(0.25);
        t.Complete();

        Assert.Equal(new Vector3(x, y, z), go.Transform.LocalPosition);
    }

    [Fact]
    public void AWorldMoveOfAChildReachesTheWorldPointWhileALocalMoveReachesTheLocalOne()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Root");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var a = new GameObject("A", parent.Transform);
        var b = new GameObject("B", parent.Transform);
        // With the parent at x = 10, this child must end at local x = -9 to stand at world x = 1,
        // while its sibling ends at local 1, world 11.
        a.Transform.DOMove(new Vector3(1, 1, 1), 0.5f);
        b.Transform.DOLocalMove(new Vector3(1, 1, 1), 0.5f);

        host.Step(0.6);
        Assert.Equal(new Vector3(1, 1, 1), a.Transform.Position);
        Assert.Equal(new Vector3(11, 1, 1), b.Transform.Position);
    }

    [Fact]
    public void AScaleSwellsByThirtyPercentWithTheInOutBounceEase()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Circle");
        go.Transform.LocalScale = new Vector3(2f);
        go.Transform.DOScale(go.Transform.LocalScale * 1.3f, 0.3f).SetEase(Ease.InOutBounce);

        // The in-out bounce passes through one half at half time, so the scale is 2 + 0.5 * 0.6 =
        // 2.3.
        host.Step(0.15);
        Assert.Equal(2.3f, go.Transform.LocalScale.X, 3);
        host.Step(0.2);
        Assert.Equal(new Vector3(2.6f), go.Transform.LocalScale);
    }

    [Fact]
    public void ARotationTurnsTheShortWayToItsEulerAngles()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Gun");
        go.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        go.Transform.DORotate(new Vector3(0, 30, 0), 1f).SetEase(Ease.Linear);

        // From 350 to 30 the short way is 40 degrees through 0, so halfway is 350 + 20 = 10. The
        // long way round would show 190.
        host.Step(0.5);
        Assert.Equal(10f, go.Transform.EulerAngles.Y, 2);
        host.Step(0.6);
        Assert.Equal(30f, go.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ALocalQuaternionTurnEndsOnItsRotation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Coin");
        Quaternion end = MathX.FromEuler(0, 0, -90);
        go.Transform.DOLocalRotateQuaternion(end, 0.2f);

        host.Step(0.3);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped before comparing it with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(end, go.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void ASnappingMoveStepsInWholeUnits()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Pixel");
        go.Transform.DOMove(new Vector3(10, 0, 0), 1f, snapping: true).SetEase(Ease.Linear);

        for (int i = 0; i < 30; i++)
        {
            host.StepFrames(1);
            float x = go.Transform.Position.X;
            Assert.Equal(MathF.Round(x), x);
        }
        // Thirty frames cover half of the one second move, which also proves that the rounded
        // position did advance.
        Assert.Equal(5f, go.Transform.Position.X);
    }
}
