/*
 * Checks that bullets which cross several units in one fixed step still hit what lies in between,
 * and that each hit is reported properly. The tests place blocks and bullets in a PhysicsScene,
 * attach a ContactLog to both sides, step the physics and compare the two logs. A ContactLog may
 * destroy its object in the middle of a report, which shows how the rest of the same step treats a
 * dying bullet or target.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

public class FastBulletTests
{
    /// <summary>
    /// At 0.02 seconds a step this is 8 units per step, so a block 0.2 thick falls between two
    /// successive bullet positions.
    /// </summary>
    const float Speed = 400f;

    /// <summary>Slides its object sideways every frame, as a dodging target's tween does.</summary>
    sealed class Slider : Behaviour
    {
        public float SpeedX { get; set; }

        protected override void Update() => Transform.Position += new Vector3(SpeedX * Time.DeltaTime, 0f, 0f);
    }

    /// <summary>
    /// The cases vary thickness, both shapes and whether the block has a kinematic body or only a
    /// collider that its Transform moves.
    /// </summary>
    [Theory]
    [InlineData(1f, "box", "sphere", false)]
    [InlineData(0.2f, "box", "sphere", false)]
    [InlineData(0.2f, "box", "box", false)]
    [InlineData(0.2f, "box", "sphere", true)]
    [InlineData(1f, "cylinder", "sphere", false)]
    [InlineData(1f, "cylinder", "box", true)]
    [InlineData(1f, "sphere", "box", false)]
    public void AFastBulletHitsTheNearFaceOfAThinMovingBlock(float thickness, string blockShape, string bulletShape, bool kinematicBody)
    {
        using var scene = new PhysicsScene();
        // A 1-unit block whose near face stands at z = 20.3 - thickness / 2 when the bullet gets there.
        var size = blockShape == "box" ? new Vector3(2f, 2f, thickness) : new Vector3(thickness, 2f, thickness);
        GameObject block = PhysicsScene.Block(new Vector3(-0.3f, 0f, 20.3f), size, blockShape);
        // The bullet needs 20 / 400 = 0.05 seconds to arrive, in which the block slides 0.25 of
        // its 0.3 offset. Its centre is then still left of the bullet's line at x = 0.
        block.AddComponent<Slider>().SpeedX = 5f;
        if (kinematicBody)
        {
            block.AddComponent<Rigidbody>().IsKinematic = true;
        }
        var blockLog = block.AddComponent<ContactLog>();
        Rigidbody bullet = PhysicsScene.Bullet(new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, Speed), bulletShape);
        var bulletLog = bullet.GameObject.AddComponent<ContactLog>();

        // The bullet starts at z = 0.3 and would stand at 8.3, 16.3 and 24.3, so the hit falls in
        // the third step and the fourth would reveal a repeated report.
        scene.FixedSteps(4);

        Collision hit = Assert.Single(bulletLog.Hits);
        Assert.Same(block, hit.GameObject);
        float nearFace = 20.3f - thickness / 2f;
        if (blockShape != "box")
        {
            // Round targets: the point lies on the round surface, the normal close to the radius through it.
            Vector3 radial = hit.Point - blockLog.PositionsAtHit[0];
            if (blockShape == "cylinder")
            {
                // The cylinder's axis runs along Y, so the height of the point says nothing about
                // its distance from the axis.
                radial.Y = 0f;
            }
            Assert.Equal(thickness / 2f, radial.Length(), 2);
            // A dot product of 0.97 allows about 14 degrees between the normal and the radius.
            Assert.True(Vector3.Dot(hit.Normal, Vector3.Normalize(radial)) > 0.97f, $"normal {hit.Normal}, radius {radial}");
            Assert.True(hit.Point.X > blockLog.PositionsAtHit[0].X, "the block had slid to the left of the bullet's line");
        }
        else
        {
            // The bullet's report carries the normal that points out of the block, back towards
            // the bullet.
            AssertNear(-Vector3.UnitZ, hit.Normal, 1e-4f);
            Assert.InRange(hit.Point.Z, nearFace - 0.01f, nearFace + 0.01f);
            Assert.InRange(hit.Point.X, -0.05f, 0.05f);
        }
        Assert.True(bulletLog.PositionsAtHit[0].Z < nearFace, "the bullet is stopped in front of the block when it reports");

        Collision other = Assert.Single(blockLog.Hits);
        Assert.Same(bullet.GameObject, other.GameObject);
        // Both sides describe one contact: the same point, with the normal reversed for the block.
        AssertNear(-hit.Normal, other.Normal, 1e-4f);
        Assert.Equal(hit.Point, other.Point);
    }

    [Fact]
    public void ABulletDestroyedInItsReportIsNotReportedAgainstTheBlockBehind()
    {
        using var scene = new PhysicsScene();
        var first = PhysicsScene.Block(new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 0.2f)).AddComponent<ContactLog>();
        // Both blocks lie within the bullet's first 8 units, so this one is already in its path
        // when the first hit destroys it.
        var second = PhysicsScene.Block(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 0.2f)).AddComponent<ContactLog>();
        Rigidbody bullet = PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, Speed));
        var log = bullet.GameObject.AddComponent<ContactLog>();
        log.DestroyOnHit = true;

        scene.FixedSteps(3);

        Assert.Single(log.Hits);
        Assert.Single(first.Hits);
        Assert.Empty(second.Hits);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void ATargetDestroyedByTheFirstOfTwoBulletsInOneStepIsReportedOnce()
    {
        using var scene = new PhysicsScene();
        // The target spans x from -1 to 1 and its near face is at z = 3.5, so both bullets reach
        // it at the same moment of the same step.
        GameObject target = PhysicsScene.Block(new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 1f));
        var targetLog = target.AddComponent<ContactLog>();
        targetLog.DestroyOnHit = true;
        var left = PhysicsScene.Bullet(new Vector3(-0.5f, 0f, 0f), new Vector3(0f, 0f, Speed)).GameObject.AddComponent<ContactLog>();
        var right = PhysicsScene.Bullet(new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, Speed)).GameObject.AddComponent<ContactLog>();

        scene.FixedSteps(1);

        Assert.Single(targetLog.Hits);
        Assert.Single(left.Hits);
        Assert.Empty(right.Hits);
        // A full step from z = 0 ends near 8, so anything past 7 means the target at 3.5 to 4.5
        // didn't stop it.
        Assert.True(right.Transform.Position.Z > 7f, "the second bullet flies on through the dying target");
        Assert.False(target.IsAlive);
    }

    [Fact]
    public void ABulletBouncingOffABlockReportsThePairOnlyOnce()
    {
        using var scene = new PhysicsScene();
        var block = PhysicsScene.Block(new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f)).AddComponent<ContactLog>();
        // Both colliders get a bounciness of 1, so the bullet should keep its speed.
        block.GetComponent<BoxCollider>()!.Bounciness = 1f;
        // 50 units per second is 1 unit per step, so the bullet is near the face at 2.5 for more
        // than one step and a repeated report could show up.
        Rigidbody bullet = PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, 50f));
        bullet.GetComponent<SphereCollider>()!.Bounciness = 1f;

        scene.FixedSteps(10);

        Assert.Single(block.Hits);
        Assert.True(bullet.Velocity.Z < -49f, $"bounced back at full speed, got {bullet.Velocity}");
        Assert.True(bullet.Position.Z < 2.5f);
    }

    /// <summary>
    /// Compares by distance, so small errors spread over the three components count together.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
