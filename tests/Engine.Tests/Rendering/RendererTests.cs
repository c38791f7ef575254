/*
 * Checks mesh renderers and the render world that keeps track of them. The tests cover which
 * renderers a camera collects and in what order, when a material is shared and when it is copied,
 * and how bounds, colliders and the active light are worked out. Cube makes the usual test object.
 * The host must exist while objects are made, because they register with the current world.
 */
using System.Numerics;

namespace IdleRange.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    /// <summary>A layer of the game's own, apart from the default one.</summary>
    const int GameLayer = 8;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static MeshRenderer Cube(string name, int layer)
    {
        GameObject go = Primitives.Create(PrimitiveType.Cube, name);
        go.Layer = layer;
        return go.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void ACameraCollectsOnlyLiveRenderersOnItsLayers()
    {
        Camera cam = new GameObject("Cam").AddComponent<Camera>();
        // The mask holds one bit per layer, so the two are joined with a bitwise or; the UI layer
        // stays out.
        cam.CullingMask = Layers.Mask(Layers.Default) | Layers.Mask(GameLayer);
        MeshRenderer plain = Cube("Plain", Layers.Default);
        MeshRenderer game = Cube("Game", GameLayer);
        Cube("Ui", Layers.UI);
        Cube("Disabled", GameLayer).Enabled = false;
        Cube("Hidden", GameLayer).GameObject.SetActive(false);
        Cube("NoMesh", GameLayer).Mesh = null;
        // The list starts with an entry that will be collected as well. If the call merely
        // appended, that renderer would appear twice in the result.
        var seen = new List<MeshRenderer> { plain };

        RenderWorld.CollectRenderers(cam, seen);

        Assert.Equal(new[] { plain, game }, seen);
    }

    [Fact]
    public void RenderersStayInEnableOrderWhileManyComeAndGo()
    {
        // Enough churn that the list is tidied both while renderers leave and when it is read.
        var expected = new List<MeshRenderer>();
        // In the first round 150 cubes are made and 50 of them disabled, one is moved to the end
        // and one destroyed, which leaves 99. Later rounds build on the survivors of earlier ones.
        for (int round = 0; round < 4; round++)
        {
            for (int i = 0; i < 150; i++)
            {
                MeshRenderer r = Cube($"r{round}-{i}", 0);
                expected.Add(r);
            }
            // Going from the end keeps the indexes still to be visited valid while entries are
            // removed.
            for (int i = expected.Count - 1; i >= 0; i -= 3)
            {
                expected[i].Enabled = false;
                expected.RemoveAt(i);
            }
            // Turning a renderer off and on again moves it from near the front to the end: the
            // order is that of the last enabling, not of creation.
            MeshRenderer back = expected[round];
            back.Enabled = false;
            back.Enabled = true;
            expected.Remove(back);
            expected.Add(back);
            // The last entry is the one just enabled again, so the last but one is the newest of
            // the others. The frame stepped below lets the destruction take effect before the
            // comparison.
            EngineObject.Destroy(expected[^2].GameObject);
            expected.RemoveAt(expected.Count - 2);
            host.StepFrames(1);

            Assert.Equal(expected, RenderWorld.Current.Renderers);
        }
    }

    [Fact]
    public void InstantiatedCopiesTintIndependently()
    {
        GameObject template = Templates.Build("Block", root =>
        {
            MeshRenderer r = root.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveType.Cube;
            r.SharedMaterial = new Material { Color = Color.Red };
        });
        Material templateMaterial = template.GetComponent<MeshRenderer>()!.SharedMaterial!;

        MeshRenderer a = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        MeshRenderer b = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        // The write goes through the shared material on purpose: instantiating must already have
        // given each copy its own, without waiting for a read of Material.
        a.SharedMaterial!.SetColor("_Color", Color.Blue);

        Assert.Equal(Color.Blue, a.Material.GetColor("_Color"));
        Assert.Equal(Color.Red, b.SharedMaterial!.GetColor("_Color"));
        Assert.Equal(Color.Red, templateMaterial.Color);
        Assert.NotSame(a.SharedMaterial, b.SharedMaterial);
    }

    [Fact]
    public void TheOwnMaterialIsACopyOfTheSharedOneMadeOnce()
    {
        var shared = new Material { Color = Color.Green };
        MeshRenderer a = Cube("A", 0);
        MeshRenderer b = Cube("B", 0);
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read of Material makes the copy and also puts it in SharedMaterial of this
        // renderer. Later reads return the same object, and the other renderer keeps the old one.
        Material own = a.Material;
        own.Color = Color.Yellow;

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Green, shared.Color);
    }

    [Fact]
    public void BoundsFollowScaleRotationAndPosition()
    {
        MeshRenderer r = Primitives.Create(PrimitiveType.Cylinder).GetComponent<MeshRenderer>()!;
        r.Transform.Position = new Vector3(1, 2, 3);
        r.Transform.LocalScale = new Vector3(3, 1, 1);
        r.Transform.EulerAngles = new Vector3(0, 0, 90);

        Bounds b = r.Bounds;

        Assert.Equal(new Vector3(1, 2, 3), b.Center);
        // An unscaled cylinder measures 1 by 2 by 1. Scaling makes it 3 by 2 by 1, and the quarter
        // turn about Z swaps X and Y to give 2 by 3 by 1.
        Assert.Equal(2f, b.Size.X, 4);
        Assert.Equal(3f, b.Size.Y, 4);
        Assert.Equal(1f, b.Size.Z, 4);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Plane, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Sphere, typeof(SphereCollider))]
    [InlineData(PrimitiveType.Cylinder, typeof(CylinderCollider))]
    public void PrimitivesComeWithAMatchingCollider(PrimitiveType mesh, Type collider)
    {
        GameObject go = Primitives.Create(mesh);

        Assert.NotNull(go.GetComponent(collider));
        Assert.Equal(mesh, go.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void TheLightABackendUsesIsTheFirstEnabledOne()
    {
        Light off = new GameObject("Off").AddComponent<Light>();
        Light on = new GameObject("On").AddComponent<Light>();
        off.Enabled = false;

        // The disabled light was made first, so age alone does not decide. Below, deactivating the
        // object of the remaining light leaves none, and the answer is null.
        Assert.Same(on, RenderWorld.Current.ActiveLight);

        on.GameObject.SetActive(false);
        Assert.Null(Light.Active);
    }
}
