/*
 * Checks that colliders follow transforms they don't own: a block carried by a tweened parent, and
 * a child collider carried by a body on its parent. Each test builds the hierarchy, runs fixed
 * steps so that tween or gravity moves it, then compares the contacts in the ContactLog components
 * with positions worked out from the sizes.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

public class MovedColliderTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void ABlockWhoseParentIsTweenedIsHitWhereTheTweenHasPutIt(float fireAfter)
    {
        using var scene = new PhysicsScene();
        var line = new GameObject("EnemyRoot");
        GameObject block = PhysicsScene.Block(Vector3.Zero, new Vector3(2f, 2f, 0.2f));
        block.Transform.SetParent(line.Transform, false);
        block.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        var log = block.AddComponent<ContactLog>();
        line.Transform.DOMove(new Vector3(0f, 0f, -6f), 0.5f);
        // The division is cut to whole steps: 0.25 / 0.02 = 12.5 runs 12 steps, with the tween
        // about half done, while 1 second runs 50, well after its end.
        scene.FixedSteps((int)(fireAfter / PhysicsScene.Step));

        var bullet = PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, 400f)).GameObject.AddComponent<ContactLog>();
        // Four steps carry the bullet 32 units, enough to reach the block wherever the tween has
        // it.
        scene.FixedSteps(4);

        Collision hit = Assert.Single(bullet.Hits);
        // Half the block's depth of 0.2 is taken off its centre to get the face towards the
        // bullet.
        float faceAtHit = log.PositionsAtHit[0].Z - 0.1f;
        Assert.True(MathF.Abs(faceAtHit - hit.Point.Z) < 0.01f, $"face at {faceAtHit}, hit at {hit.Point.Z}");
        if (fireAfter >= 0.5f)
        {
            // The finished tween leaves the block at 20 - 6 = 14, so its face is at 13.9.
            Assert.InRange(hit.Point.Z, 13.89f, 13.91f);
        }
        else
        {
            // The face starts at 19.9 and ends at 13.9; these bounds exclude both, so the hit must
            // fall on a block in mid-move.
            Assert.InRange(hit.Point.Z, 14f, 19.8f);
        }
    }

    [Fact]
    public void ABodyMovesTheCollidersOfItsChildrenAndTheyReportToTheBodysObjectToo()
    {
        using var scene = new PhysicsScene();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        var part = new GameObject("Part", crate.Transform);
        part.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        part.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = crate.AddComponent<Rigidbody>();
        var crateLog = crate.AddComponent<ContactLog>();
        var partLog = part.AddComponent<ContactLog>();

        Assert.True(scene.Host.StepUntil(() => body.IsSleeping, 5));

        Assert.Same(body, part.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The floor's top is at y = 0, so a sphere of radius 0.25 rests with its centre at 0.25,
        // and the crate 0.5 above it at 0.75.
        Assert.InRange(part.Transform.Position.Y, 0.25f, 0.26f);
        Assert.Equal(0.75f, crate.Transform.Position.Y, 1);
        // The crate has no collider of its own, so its hit comes through the child. Resting on the
        // floor for many steps still counts as one hit.
        Assert.Single(crateLog.Hits);
        Assert.Single(partLog.Hits);
        Assert.Same(floor, crateLog.Hits[0].GameObject);
    }
}
