/*
 * Checks ray queries against boxes, spheres and cylinders: distance, normal and point of a hit,
 * the cases that must miss, the order and filtering of several hits, and changes to a collider's
 * hierarchy or state. No test runs a step, so a query has to see the transforms and colliders as
 * they stand at the moment of the call.
 */
using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

using Physics = IdleRange.Engine.Physics;

/// <summary>
/// The Physics alias stands inside the namespace on purpose: there it is found before the enclosing
/// namespace's own Physics, which would otherwise win.
/// </summary>
public class RaycastTests
{
    static GameObject Shape(string kind, Vector3 euler, float scale = 1f)
    {
        var go = new GameObject(kind);
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = new Vector3(scale);
        switch (kind)
        {
            case "box":
                go.AddComponent<BoxCollider>().Size = new Vector3(2f);
                break;
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 1f;
                break;
            default:
                // The cylinder keeps the collider's default radius and height; the expected
                // distances in the rows depend on them.
                go.AddComponent<CylinderCollider>();
                break;
        }
        return go;
    }

    // A 2-unit box, a unit sphere and a cylinder of radius 0.5 and height 2 at the origin.
    [Theory]
    [InlineData("box", 0f, 0f, 0f, 1f, 0f, 0f, -5f, 0f, 0f, 1f, 4f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 45f, 0f, 1f, 0.5f, 0f, -5f, 0f, 0f, 1f, 4.0858f, 0.7071f, 0f, -0.7071f)]
    [InlineData("box", 0f, 0f, 30f, 1f, -5f, 0f, 0f, 1f, 0f, 0f, 3.8453f, -0.866f, -0.5f, 0f)]
    [InlineData("box", 0f, 0f, 0f, 2f, 0f, 5f, 0f, 0f, -1f, 0f, 3f, 0f, 1f, 0f)]
    [InlineData("sphere", 0f, 0f, 0f, 2f, 0f, 0f, -5f, 0f, 0f, 1f, 3f, 0f, 0f, -1f)]
    [InlineData("sphere", 0f, 0f, 0f, 1f, 0.6f, 0f, -5f, 0f, 0f, 1f, 4.2f, 0.6f, 0f, -0.8f)]
    [InlineData("cylinder", 0f, 0f, 0f, 1f, -5f, 0f, 0f, 1f, 0f, 0f, 4.5f, -1f, 0f, 0f)]
    [InlineData("cylinder", 0f, 0f, 0f, 1f, 0f, 5f, 0f, 0f, -1f, 0f, 4f, 0f, 1f, 0f)]
    [InlineData("cylinder", 0f, 0f, 0f, 1f, -5f, 0f, 0.3f, 1f, 0f, 0f, 4.6f, -0.8f, 0f, 0.6f)]
    [InlineData("cylinder", 0f, 0f, 90f, 1f, 0f, 5f, 0f, 0f, -1f, 0f, 4.5f, 0f, 1f, 0f)]
    [InlineData("cylinder", 0f, 0f, 90f, 1f, -5f, 0f, 0f, 1f, 0f, 0f, 4f, -1f, 0f, 0f)]
    [InlineData("cylinder", 90f, 0f, 0f, 1f, 0f, 0f, -5f, 0f, 0f, 1f, 4f, 0f, 0f, -1f)]
    public void ARayHitsEachShapeWhereItStandsWithItsRotationAndScale(
        string kind, float rx, float ry, float rz, float scale,
        float ox, float oy, float oz, float dx, float dy, float dz,
        float distance, float nx, float ny, float nz)
    {
        using var scene = new PhysicsScene();
        // Expected values follow from the geometry. The box turned 45 degrees has its edge at
        // 1.4142, so a ray at x = 0.5 meets the face at z = -0.9142, a distance of 5 - 0.9142 =
        // 4.0858. The cylinder hit at z = 0.3 has sqrt(0.25 - 0.09) = 0.4 of depth left, giving
        // 4.6 and the normal (-0.8, 0, 0.6).
        GameObject target = Shape(kind, new Vector3(rx, ry, rz), scale);
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        // The direction is passed at three times unit length, so the test fails if the distance is
        // counted in multiples of the direction instead of world units.
        Assert.True(Physics.Raycast(origin, direction * 3f, out RaycastHit hit, 100f, Layers.Everything));

        Assert.Same(target, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 3);
        // The rows hold values rounded to four decimals, hence a tolerance instead of equality.
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(origin + direction * distance, hit.Point) < 1e-3f, $"point {hit.Point}");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    public void ARayMissesWhenItStartsInsideFallsShortOrPassesBeside(string kind)
    {
        using var scene = new PhysicsScene();
        Shape(kind, Vector3.Zero);

        // A ray starting inside a shape doesn't report the far wall it leaves through.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _), "starts inside");
        // The nearest surface is 4 units away for box and sphere and 4.5 for the cylinder, both
        // beyond 3.5.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 3.5f), "falls short");
        // The widest shapes reach x = 1, so 1.1 just clears them.
        Assert.False(Physics.Raycast(new Vector3(1.1f, 0f, -5f), Vector3.UnitZ), "passes beside");
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), -Vector3.UnitZ), "points away");
        // A zero direction has to give a plain miss, not an exception.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Zero), "has no direction");
    }

    [Fact]
    public void RaycastAllReturnsEveryHitNearestFirstAndHonoursTheMask()
    {
        using var scene = new PhysicsScene();
        // Built out of order, so a result in creation order would fail.
        foreach (float z in new[] { 9f, 3f, 6f })
        {
            var go = PhysicsScene.Block(new Vector3(0f, 0f, z), Vector3.One);
            go.Name = $"at {z}";
        }
        // Its face at z = 4 lies between the two expected hits, so it would show up in the list if
        // the default mask let it through.
        PhysicsScene.Block(new Vector3(0f, 0f, 4.5f), Vector3.One, layer: Layers.IgnoreRaycast);

        // The faces are at 2.5, 5.5 and 8.5; the limit of 7 cuts off the last.
        RaycastHit[] hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f);

        Assert.Equal(new[] { "at 3", "at 6" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 2.5f, 5.5f }, hits.Select(h => h.Distance));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit nearest, 100f, Layers.Mask(Layers.IgnoreRaycast)));
        Assert.Equal(4f, nearest.Distance, 4);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.Mask(Layers.UI)));
    }

    [Fact]
    public void RaysSeeCollidersWhereTheirParentsMovedThemAndNotOnceTheyAreOff()
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject("Parent");
        GameObject block = PhysicsScene.Block(Vector3.Zero, Vector3.One);
        block.Transform.SetParent(parent.Transform);
        parent.Transform.Position = new Vector3(0f, 0f, 10f);
        parent.Transform.LocalScale = new Vector3(1f, 1f, 4f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        // The parent's scale of 4 stretches the unit block to a depth of 4 around z = 10, so its
        // near face is at 8.
        Assert.Equal(8f, hit.Distance, 4);

        // Collider switch and object activity are tried separately, each turned back on before the
        // next, so that every miss has one cause.
        block.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        block.GetComponent<BoxCollider>()!.Enabled = true;
        parent.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        parent.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        EngineObject.Destroy(parent);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ), "a dying collider is out of the world at once");
    }
}
