/*
 * Checks that the layer matrix decides which bodies can meet. Each test creates its own host,
 * changes the matrix through the static Physics calls, fires bullets for a counted number of fixed
 * steps and reads the hits that ContactLog components collected. A bullet covers 400 * 0.02 = 8
 * units per step, so contacts lie between two step positions rather than at one of them. Matrix
 * and gravity belong to the running host, so a setting must be made after its scene is created.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

using Physics = IdleRange.Engine.Physics;

public class LayerFilterTests
{
    [Theory]
    [InlineData(PhysicsScene.Shot, false)]
    [InlineData(Layers.Default, true)]
    public void ShotsOnLayersTheMatrixSeparatesNeverMeetWhileOtherBodiesAreReported(int layer, bool meet)
    {
        // The scene's constructor already ignores Shot against Shot, which is why the Shot row
        // expects no hit and the Default row expects one.
        using var scene = new PhysicsScene();
        // The two start 10 units apart and close at 16 units per step, so they cross near z = 5
        // within the first step.
        var left = PhysicsScene.Bullet(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 400f), layer: layer).GameObject.AddComponent<ContactLog>();
        var right = PhysicsScene.Bullet(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -400f), layer: layer).GameObject.AddComponent<ContactLog>();

        scene.FixedSteps(2);

        Assert.Equal(meet ? 1 : 0, left.Hits.Count);
        Assert.Equal(meet ? 1 : 0, right.Hits.Count);
        if (meet)
        {
            Assert.Same(right.GameObject, left.Hits[0].GameObject);
            Assert.True(left.Hits[0].Normal.Z < -0.99f, "the normal points from the other bullet back to the receiver");
        }
        // Two unhindered steps put the left bullet at z = 16; a bullet stopped by the meeting
        // would stay near 5.
        Assert.True(left.Transform.Position.Z > 10f, "dynamic bodies that meet are reported, not stopped");
    }

    [Fact]
    public void ABulletFliesOnThroughABlockOnAnIgnoredLayerUntilTheLayersMeetAgain()
    {
        using var scene = new PhysicsScene();
        Physics.IgnoreLayerCollision(PhysicsScene.Shot, PhysicsScene.Ghost);
        var ghost = PhysicsScene.Block(new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 1f), layer: PhysicsScene.Ghost).AddComponent<ContactLog>();
        var wall = PhysicsScene.Block(new Vector3(0f, 0f, 12f), new Vector3(2f, 2f, 1f)).AddComponent<ContactLog>();
        Rigidbody bullet = PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, 400f));

        scene.FixedSteps(2);

        Assert.Empty(ghost.Hits);
        Assert.Single(wall.Hits);
        // The arguments are swapped compared with the call that set the pair.
        Assert.True(Physics.GetIgnoreLayerCollision(PhysicsScene.Ghost, PhysicsScene.Shot), "the matrix is symmetric");

        // Passing false lets the pair meet again. One step takes the new bullet from 0 to 8, past
        // the ghost's near face at 3.5.
        Physics.IgnoreLayerCollision(PhysicsScene.Shot, PhysicsScene.Ghost, false);
        PhysicsScene.Bullet(Vector3.Zero, new Vector3(0f, 0f, 400f));
        scene.FixedSteps(1);
        Assert.Single(ghost.Hits);
    }

    [Fact]
    public void AFreshHostStartsWithTheDefaultMatrixAndGravity()
    {
        using (new PhysicsScene())
        {
            Physics.IgnoreLayerCollision(Layers.Default, PhysicsScene.Target);
            Physics.Gravity = Vector3.Zero;
        }
        // A plain HeadlessHost is used because PhysicsScene would itself ignore Shot against Shot
        // and spoil the second check.
        using var fresh = new HeadlessHost();
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Default, PhysicsScene.Target));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicsScene.Shot, PhysicsScene.Shot), "the engine separates no layers by itself");
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayersOutsideTheRangeAreRefused(int layer)
    {
        // Valid layers run from 0 to 31, so -1 and 32 are the nearest values outside.
        using var scene = new PhysicsScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(layer, 0));
    }
}
