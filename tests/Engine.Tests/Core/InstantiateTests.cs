/*
 * Covers what Instantiate copies, what it shares and when the copy wakes. BuildGun makes a small
 * tree whose Links components refer to each other and to an outside object, either live or as a
 * template; the tests copy it and compare references. Links notes in Awake what it sees, which
 * shows that references and placement are set before Awake runs. The host is created before each
 * test's objects and disposed after them.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Gun / Barrel / Muzzle with links into the tree, to an outside object and to themselves.</summary>
    static GameObject BuildGun(GameObject outside, bool asTemplate)
    {
        // Shared by both branches below, so a template and a live gun carry the same links.
        void Fill(GameObject gun)
        {
            var barrel = new GameObject("Barrel", gun.Transform);
            var muzzle = new GameObject("Muzzle", barrel.Transform);
            // An inactive node shows that the copy keeps the active flag and that links to
            // inactive objects are remapped too.
            muzzle.SetActive(false);
            Links root = gun.AddComponent<Links>();
            Links inner = barrel.AddComponent<Links>();
            root.Self = gun;
            root.Inner = muzzle.Transform;
            root.Peer = inner;
            root.Outside = outside;
            // One element inside the tree and one outside, so remapping must be decided per
            // element and not per array.
            root.Array = new[] { barrel.Transform, outside.Transform };
            root.List = new List<GameObject> { muzzle, outside };
            root.Numbers = new[] { 1, 2, 3 };
            inner.Peer = root;
            inner.Self = barrel;
        }

        if (asTemplate)
        {
            return Templates.Build("Gun", Fill);
        }
        var live = new GameObject("Gun");
        Fill(live);
        return live;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReferencesInsideTheCopyPointAtTheCopiesAndOutsideOnesAreKept(bool fromTemplate)
    {
        var outside = new GameObject("World");
        GameObject original = BuildGun(outside, fromTemplate);

        GameObject copy = EngineObject.Instantiate(original);

        Links root = copy.GetComponent<Links>()!;
        Links inner = copy.Transform.Find("Barrel")!.GetComponent<Links>()!;
        Transform copyMuzzle = copy.Transform.Find("Barrel/Muzzle")!;
        Assert.NotSame(original.GetComponent<Links>(), root);
        Assert.Same(copy, root.Self);
        Assert.Same(copyMuzzle, root.Inner);
        Assert.Same(inner, root.Peer);
        Assert.Same(root, inner.Peer);
        Assert.Same(inner.GameObject, inner.Self);
        Assert.Same(outside, root.Outside);
        Assert.Equal(new[] { inner.Transform, outside.Transform }, root.Array);
        Assert.Equal(new[] { copyMuzzle.GameObject, outside }, root.List);
        Assert.Equal(new[] { 1, 2, 3 }, root.Numbers);
        Assert.Same(copyMuzzle, root.InnerSeenInAwake);
        Assert.False(copyMuzzle.GameObject.ActiveSelf);
        Assert.Equal(fromTemplate, original.IsTemplate);
    }

    [Fact]
    public void ACopyOwnsItsArraysAndLists()
    {
        GameObject original = BuildGun(new GameObject("World"), asTemplate: false);
        Links source = original.GetComponent<Links>()!;

        // Copying a component copies its whole object; the changes below would reach the source if
        // a collection were shared.
        Links copy = EngineObject.Instantiate(source);
        copy.List.Clear();
        copy.Array[0] = copy.Transform;
        copy.Numbers[0] = 99;

        Assert.Equal(2, source.List.Count);
        Assert.Same(original.Transform.Find("Barrel"), source.Array[0]);
        Assert.Equal(1, source.Numbers[0]);
        Assert.Same(original.Transform.Find("Barrel/Muzzle")!.GameObject, source.List[0]);
    }

    [Fact]
    public void InstantiatingAComponentReturnsTheSameComponentOfTheCopy()
    {
        GameObject template = BuildGun(new GameObject("World"), asTemplate: true);
        Links barrelLinks = template.Transform.Find("Barrel")!.GetComponent<Links>()!;

        Links copy = EngineObject.Instantiate(barrelLinks);

        Assert.Equal("Barrel", copy.Name);
        // The copy starts at Barrel, so it is a root although barrelLinks sits under Gun.
        Assert.Null(copy.Transform.Parent);
        // A template is inactive in the hierarchy; its copy is not.
        Assert.True(copy.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void APlacedCopyIsInPlaceBeforeItsAwake()
    {
        GameObject template = Templates.Build("Shell", t => t.AddComponent<Links>());
        var at = new Vector3(3, 4, 5);

        GameObject copy = EngineObject.Instantiate(template, at, Quaternion.Identity);

        Assert.Equal(at, copy.Transform.Position);
        Assert.Equal(at, copy.GetComponent<Links>()!.PositionSeenInAwake);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyUnderAParentKeepsItsWorldPlaceOnlyWhenAsked(bool worldPositionStays)
    {
        GameObject template = Templates.Build("Shell", t => t.Transform.LocalPosition = new Vector3(1, 0, 0));
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        GameObject copy = EngineObject.Instantiate(template, parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The template sits at 1 on X and the parent at 10: keeping the world place leaves 1,
        // keeping the local one gives 10 + 1 = 11.
        Assert.Equal(worldPositionStays ? new Vector3(1, 0, 0) : new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void InstantiatingADestroyedObjectIsRefused()
    {
        var go = new GameObject("gone");
        EngineObject.Destroy(go);
        // Destroy takes effect at the end of a frame; without this step the object would still be
        // alive when it is copied.
        host.StepFrames(1);

        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(go));
    }
}
