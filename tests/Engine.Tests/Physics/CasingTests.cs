/*
 * Checks how a small cylinder body falls, bounces, slides, sleeps and wakes under the fixed-step
 * physics. Each test opens a PhysicsScene first, builds bodies with Floor and Casing, runs a
 * number of fixed steps and compares positions and speeds with simple mechanics. The expected
 * values imply steps of 0.02 seconds: a body at 1 unit per second moves 1 unit in 50 steps.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

using Physics = IdleRange.Engine.Physics;

public class CasingTests
{
    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top face lies at y = 0 and heights can be read
    /// directly as distance from the floor.
    /// </summary>
    static GameObject Floor()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return floor;
    }

    /// <summary>
    /// Lying turns the cylinder's axis from vertical to horizontal, so at rest its centre sits one
    /// radius, 0.05, above the floor.
    /// </summary>
    static Rigidbody Casing(Vector3 position, float bounciness, bool lying = true)
    {
        var go = new GameObject("Casing");
        go.Transform.Position = position;
        if (lying)
        {
            go.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        }
        var shape = go.AddComponent<CylinderCollider>();
        shape.Radius = 0.05f;
        shape.Height = 0.2f;
        shape.Bounciness = bounciness;
        return go.AddComponent<Rigidbody>();
    }

    [Fact]
    public void ACasingFallsBouncesLowerEachTimeAndSettlesOnTheFloor()
    {
        using var scene = new PhysicsScene();
        Floor().GetComponent<BoxCollider>()!.Bounciness = 0.6f;
        Rigidbody casing = Casing(new Vector3(0f, 2f, 0f), bounciness: 0.6f);

        var peaks = new List<float>();
        float last = casing.Position.Y;
        bool rising = false;
        for (int i = 0; i < 400 && !casing.IsSleeping; i++)
        {
            scene.FixedSteps(1);
            float y = casing.Position.Y;
            // A fall right after a rise means the previous height was the top of a bounce. The
            // first drop isn't counted because rising starts false.
            if (rising && y < last)
            {
                peaks.Add(last);
            }
            rising = y > last;
            last = y;
        }

        Assert.True(peaks.Count >= 2, $"bounced {peaks.Count} times");
        for (int i = 1; i < peaks.Count; i++)
        {
            Assert.True(peaks[i] < peaks[i - 1], $"bounce {i} rose to {peaks[i]} after {peaks[i - 1]}");
        }
        Assert.True(peaks[0] < 2f);
        Assert.True(casing.IsSleeping, "the casing fell asleep on the floor");
        // The radius is 0.05; the upper bound allows a small gap at rest.
        Assert.InRange(casing.Position.Y, 0.05f, 0.053f);

        Vector3 rest = casing.Position;
        scene.FixedSteps(100);
        // Compared exactly, since a sleeping body must not creep at all.
        Assert.Equal(rest, casing.Position);
    }

    [Fact]
    public void ASleepingCasingFallsAgainWhenTheFloorIsGone()
    {
        using var scene = new PhysicsScene();
        GameObject floor = Floor();
        Rigidbody casing = Casing(new Vector3(0f, 0.3f, 0f), bounciness: 0f);
        // The casing has to be asleep first, or the fall below would prove nothing about waking.
        Assert.True(scene.Host.StepUntil(() => casing.IsSleeping, 5));

        EngineObject.Destroy(floor);
        // Ten steps are 0.2 seconds, a fall of about 0.5 x 9.81 x 0.04 = 0.2 units, enough to pass
        // y = 0 from a height of 0.05.
        scene.FixedSteps(10);

        Assert.False(casing.IsSleeping);
        Assert.True(casing.Position.Y < 0f);
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.6f, 0f)]
    public void FrictionStopsASlidingCasingWithinTheDistanceItPredicts(float friction, float speedAfterASecond)
    {
        using var scene = new PhysicsScene();
        Floor().GetComponent<BoxCollider>()!.Friction = friction;
        // Starts just above the resting height of 0.05, so there is no real drop to disturb the
        // slide.
        Rigidbody casing = Casing(new Vector3(0f, 0.052f, 0f), bounciness: 0f);
        casing.GetComponent<CylinderCollider>()!.Friction = friction;
        casing.Velocity = new Vector3(3f, 0f, 0f);

        // One second is enough: friction of 0.6 stops 3 units per second after 3 / (0.6 x 9.81) =
        // 0.51 seconds.
        scene.FixedSteps(50);

        Assert.Equal(speedAfterASecond, casing.Velocity.X, 1);
        if (friction > 0f)
        {
            // Sliding friction decelerates at friction x gravity: 9 / (2 x 0.6 x 9.81) = 0.76 units.
            Assert.InRange(casing.Position.X, 0.7f, 0.85f);
        }
    }

    [Fact]
    public void WithGravityOffABodyKeepsItsSpeedAndLine()
    {
        using var scene = new PhysicsScene();
        Rigidbody free = Casing(Vector3.Zero, 0f);
        // The two bodies cover both ways to lose gravity: this one opts out by itself, the other
        // relies on the zero Physics.Gravity set before the first step.
        free.UseGravity = false;
        free.Velocity = new Vector3(1f, 2f, 0f);
        Rigidbody drifting = Casing(new Vector3(5f, 0f, 0f), 0f);
        Physics.Gravity = Vector3.Zero;
        drifting.Velocity = new Vector3(0f, 0f, -1f);

        scene.FixedSteps(50);

        Assert.Equal(new Vector3(1f, 2f, 0f), free.Velocity);
        Assert.Equal(1f, free.Position.X, 3);
        Assert.Equal(2f, free.Position.Y, 3);
        Assert.Equal(-1f, drifting.Position.Z, 3);
        Assert.Equal(0f, drifting.Position.Y, 5);
    }
}
