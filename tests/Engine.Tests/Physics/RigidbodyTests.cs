/*
 * Checks how bodies respond to forces, kinematic moves, contacts and triggers, and that template
 * copies behave as separate bodies. The tests set a body up, run fixed steps of 0.02 seconds and
 * then read velocity, position or the hits in a ContactLog. Bullets fly 8 units per step, which
 * sets how many steps a test needs before its target can be reached.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void EachForceModeChangesTheVelocityOfAHeavyBodyByItsOwnRule(ForceMode mode, float speedAfterOneStep)
    {
        using var scene = new PhysicsScene();
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.FixedSteps(1);

        // With mass 2 and a step of 0.02, Force gives 10 / 2 * 0.02 = 0.1, Acceleration drops the
        // mass for 0.2, Impulse drops the time for 5, and VelocityChange drops both for 10.
        Assert.Equal(speedAfterOneStep, body.Velocity.X, 4);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndForcesAndGoesWhereItIsMoved()
    {
        using var scene = new PhysicsScene();
        var body = new GameObject("Platform").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // VelocityChange would show at once on a dynamic body, so five steps without movement
        // prove the force is ignored.
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        scene.FixedSteps(5);
        Assert.Equal(Vector3.Zero, body.Position);

        body.MovePosition(new Vector3(0f, 0f, 1f));
        scene.FixedSteps(1);
        Assert.Equal(new Vector3(0f, 0f, 1f), body.Position);
        // The move is spread over one step, so the body has a velocity while it goes: 1 unit in
        // 0.02 seconds is 50.
        Assert.Equal(50f, body.PointVelocity.Z, 3);
        // Mass must be above zero; the setter itself throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }

    [Theory]
    [InlineData("transform", 5f, true)]
    [InlineData("transform", 0f, false)]
    [InlineData("move", 5f, true)]
    [InlineData("move", 0f, false)]
    public void AKinematicBlockIsHitWhereItWasMovedNotWhereItStarted(string how, float aimX, bool hits)
    {
        using var scene = new PhysicsScene();
        GameObject block = PhysicsScene.Block(new Vector3(0f, 0f, 10f), new Vector3(1f, 1f, 0.2f));
        var body = block.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var log = block.AddComponent<ContactLog>();
        // One step first puts the body into the simulation at x = 0, so the later move has an old
        // place where a stale collider could be hit.
        scene.FixedSteps(1);
        if (how == "transform")
        {
            block.Transform.Position = new Vector3(5f, 0f, 10f);
        }
        else
        {
            body.MovePosition(new Vector3(5f, 0f, 10f));
        }
        // The bullet reaches the block's face at z = 9.9 only in its second step, when a
        // MovePosition made before the first has been carried out.
        PhysicsScene.Bullet(new Vector3(aimX, 0f, 0f), new Vector3(0f, 0f, 400f));

        scene.FixedSteps(3);

        Assert.Equal(hits ? 1 : 0, log.Hits.Count);
    }

    [Fact]
    public void ARisingKinematicPlatformLiftsTheCasingRestingOnIt()
    {
        using var scene = new PhysicsScene();
        GameObject platform = PhysicsScene.Block(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        var casing = new GameObject("Casing");
        casing.Transform.Position = new Vector3(0f, 0.2f, 0f);
        casing.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        var body = casing.AddComponent<Rigidbody>();
        // The casing must be asleep before the platform moves, so the test also covers waking a
        // resting body.
        Assert.True(scene.Host.StepUntil(() => body.IsSleeping, 5));

        for (int i = 0; i < 20; i++)
        {
            // Twenty moves of 0.05 raise the platform by 1 unit in total.
            platform.Transform.Position += new Vector3(0f, 0.05f, 0f);
            scene.FixedSteps(1);
        }

        float top = platform.Transform.Position.Y + 0.5f;
        // Half the casing's height is 0.1, so this compares its underside with the platform's top.
        // A casing left behind would be about 1 unit too low; the looser upper bound allows a
        // small gap above the platform.
        Assert.InRange(body.Position.Y - 0.1f, top - 0.01f, top + 0.2f);
    }

    [Fact]
    public void CopiesOfABulletTemplateFlyAndReportOnTheirOwn()
    {
        using var scene = new PhysicsScene();
        GameObject template = Templates.Build("Bullet", go =>
        {
            go.Layer = PhysicsScene.Shot;
            go.AddComponent<SphereCollider>().Radius = 0.05f;
            go.AddComponent<Rigidbody>().UseGravity = false;
            // Set on the template, so each copy must carry the flag over to be destroyed by its
            // own hit.
            go.AddComponent<ContactLog>().DestroyOnHit = true;
        });
        var wall = PhysicsScene.Block(new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.2f)).AddComponent<ContactLog>();
        scene.FixedSteps(1);

        var copies = new List<GameObject>();
        foreach (float x in new[] { -1f, 1f })
        {
            GameObject copy = EngineObject.Instantiate(template, new Vector3(x, 0f, 0f), Quaternion.Identity);
            // Velocity is given to the copy alone, so the template has no reason to move.
            copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 400f);
            copies.Add(copy);
        }
        // The wall's face at z = 9.9 is reached in the second step; both bullets fit within its
        // 4-unit width.
        scene.FixedSteps(3);

        Assert.Equal(2, wall.Hits.Count);
        Assert.All(copies, c => Assert.False(c.IsAlive));
        // Two hits could also come from one bullet reported twice, so the objects are compared
        // too.
        Assert.Equal(2, wall.Hits.Select(h => h.GameObject).Distinct().Count());
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }

    [Fact]
    public void ATriggerTakesNoPartInCollisionsButRaysStillHitIt()
    {
        using var scene = new PhysicsScene();
        GameObject zone = PhysicsScene.Block(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 1f));
        // Still enabled, but as a trigger it must neither report a contact nor hold the bullet up.
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        Rigidbody bullet = PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, 400f));

        scene.FixedSteps(2);

        Assert.Empty(log.Hits);
        Assert.True(bullet.Position.Z > 10f);
        // The full name is needed because this file has no alias, and a bare Physics would mean
        // the namespace the tests are in.
        Assert.True(IdleRange.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }
}
