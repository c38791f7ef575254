/*
 * Checks shakes and punches, both as tweens on a transform and as the point paths that Vibration
 * computes. The tween tests step frame by frame, or stop midway, to check the offset from the rest
 * pose, then require an exact return to it. The path tests call Punch, Shake and Sample directly,
 * where single points can be compared without a clock.
 */
namespace IdleRange.Engine.Tests.Tweening;

public class VibrationTests
{
    [Theory]
    [InlineData(1f, 10, 90f, true)]
    [InlineData(1f, 3, 90f, true)]
    [InlineData(0.5f, 10, 0f, false)]
    [InlineData(2f, 25, 180f, true)]
    public void AShakeMovesWithinItsStrengthAndEndsOnItsStartPosition(float duration, int vibrato, float randomness, bool fadeOut)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera");
        var origin = new Vector3(0, 10, -8);
        cam.Transform.Position = origin;
        var strength = new Vector3(0.1f, 0.1f, 0f);
        bool done = false;
        cam.Transform.DOShakePosition(duration, strength, vibrato, randomness, false, fadeOut).OnComplete(() => done = true);

        float widest = 0f;
        // Runs until the completion callback sets the flag, so the limits hold on each frame up to
        // the last. The z strength is 0, so that axis must stay still.
        while (!done)
        {
            host.StepFrames(1);
            Vector3 off = cam.Transform.Position - origin;
            Assert.InRange(MathF.Abs(off.X), 0f, strength.X + 1e-5f);
            Assert.InRange(MathF.Abs(off.Y), 0f, strength.Y + 1e-5f);
            Assert.Equal(0f, off.Z, 5);
            widest = MathF.Max(widest, off.Length());
        }
        // Without a least movement, a shake that did nothing would pass the limits above.
        Assert.True(widest > 0.02f, $"the shake barely moved ({widest})");
        Assert.Equal(origin, cam.Transform.Position);
    }

    [Fact]
    public void ARestartedShakeSettlesOnTheRestPositionInsteadOfAccumulating()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera");
        var origin = new Vector3(1, 2, 3);
        cam.Transform.Position = origin;
        void Shake()
        {
            // A kill leaves the camera wherever the shake had pushed it, and a new shake takes its
            // rest point from the current position. Resetting between the two keeps the offsets of
            // repeated shots from adding up.
            cam.Transform.DOKill();
            cam.Transform.Position = origin;
            cam.Transform.DOShakePosition(1f, new Vector3(0.1f, 0.1f, 0f), 10, 90f, false, true)
                .OnComplete(() => cam.Transform.Position = origin);
        }

        for (int shot = 0; shot < 5; shot++)
        {
            Shake();
            host.Step(0.13);
        }
        // With 0.1 on two axes, the furthest corner is about 0.141 away, so 0.15 allows for one
        // shake but not for several piled up.
        Assert.True(Vector3.Distance(cam.Transform.Position, origin) <= 0.15f);
        host.Step(1.1);
        Assert.Equal(origin, cam.Transform.Position);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void AScaleShakeEndsOnTheStartScale()
    {
        using var host = new HeadlessHost();
        var group = new GameObject("Profit");
        group.Transform.DOShakeScale(1f, 0.1f, 3, 90f, true);

        host.Step(0.5);
        Assert.NotEqual(Vector3.One, group.Transform.LocalScale);
        // Together 1.1 s, just past the one second shake, so the scale must be exactly back.
        host.Step(0.6);
        Assert.Equal(Vector3.One, group.Transform.LocalScale);
    }

    [Fact]
    public void APunchSwellsByThePunchThenSpringsBackToTheStartScale()
    {
        using var host = new HeadlessHost();
        var icon = new GameObject("CoinIcon");
        var punch = new Vector3(0.2f, 0.2f, 0.2f);
        icon.Transform.DOPunchScale(punch, 0.5f, 10, 1f);

        float largest = 0f;
        // Starts above any scale expected here, so the first frame replaces it.
        float smallest = 2f;
        for (int i = 0; i < 40; i++)
        {
            host.StepFrames(1);
            largest = MathF.Max(largest, icon.Transform.LocalScale.X);
            smallest = MathF.Min(smallest, icon.Transform.LocalScale.X);
        }
        // The peak is the start scale 1 plus the full punch of 0.2.
        Assert.Equal(1.2f, largest, 2);
        Assert.True(smallest < 0.9f, $"an elastic punch swings back below the start ({smallest})");
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void APunchNeverSwingsBackFurtherThanItsElasticityAllows(float elasticity)
    {
        // The path starts at rest, reaches the full punch at its second point and ends at rest.
        // Elasticity bounds the swing to the other side: with 0 no point goes below zero, with 0.5
        // none below -0.5.
        Vector3[] points = Vibration.Punch(1f, Vector3.One, 10, elasticity);

        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(Vector3.One, points[1]);
        Assert.Equal(Vector3.Zero, points[^1]);
        Assert.All(points, p => Assert.InRange(p.X, -elasticity - 1e-6f, 1f));
    }

    [Fact]
    public void SamplingWalksStraightBetweenPoints()
    {
        // Four points make three equal stretches of the 0 to 1 range. So 1/6 is the middle of the
        // first, from 0 to 2, giving 1; 0.5 is the middle of the second, from 2 to -2, giving 0;
        // and 5/6 is the middle of the last, giving -1.
        Vector3[] points = { Vector3.Zero, new(2, 0, 0), new(-2, 0, 0), Vector3.Zero };

        Assert.Equal(1f, Vibration.Sample(points, 1f / 6f).X, 5);
        Assert.Equal(0f, Vibration.Sample(points, 0.5f).X, 5);
        Assert.Equal(-1f, Vibration.Sample(points, 5f / 6f).X, 5);
        Assert.Equal(Vector3.Zero, Vibration.Sample(points, 1f));
    }

    [Fact]
    public void TheSameSeedShakesTheSameWay()
    {
        // Each path is made under a new host, so both begin from the same random state; two shakes
        // under one host would not test that.
        Vector3[] Path()
        {
            using var host = new HeadlessHost();
            return Vibration.Shake(1f, Vector3.One, 10, 90f, true);
        }

        Assert.Equal(Path(), Path());
    }
}
