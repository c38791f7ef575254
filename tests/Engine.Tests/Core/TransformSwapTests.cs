/*
 * Tests that UseTransform replaces an object's transform with a subclass and hands over its place
 * in the tree, so that parent and children both link to the new one. The second test copies such
 * an object and expects the same subclass, with its own field copied.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class TransformSwapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SwappingTheTransformKeepsPlaceParentChildrenAndOrder()
    {
        var parent = new GameObject("parent");
        var first = new GameObject("first", parent.Transform);
        var middle = new GameObject("middle", parent.Transform);
        // A sibling after the middle one, so a swap that adds the transform back at the end would
        // give index 2.
        new GameObject("last", parent.Transform);
        var child = new GameObject("child", middle.Transform);
        middle.Transform.LocalPosition = new Vector3(1, 2, 3);

        MarkedTransform swapped = middle.UseTransform<MarkedTransform>();

        Assert.Same(swapped, middle.Transform);
        Assert.Same(swapped, middle.GetComponent<Transform>());
        Assert.Same(parent.Transform, swapped.Parent);
        Assert.Equal(1, swapped.GetSiblingIndex());
        Assert.Same(swapped, child.Transform.Parent);
        Assert.Same(child.Transform, swapped.Find("child"));
        Assert.Equal(new Vector3(1, 2, 3), swapped.LocalPosition);
        Assert.Same(first.Transform, parent.Transform.GetChild(0));
        // The parent is at the origin and the child has no offset, so its world position equals
        // the swapped transform's.
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void ACopyGetsTheSameKindOfTransformWithItsData()
    {
        GameObject template = Templates.Build("Panel", p =>
        {
            var row = new GameObject("Row", p.Transform);
            row.UseTransform<MarkedTransform>().Mark = "row";
        });

        GameObject copy = EngineObject.Instantiate(template);

        var row = Assert.IsType<MarkedTransform>(copy.Transform.Find("Row"));
        Assert.Equal("row", row.Mark);
        Assert.NotSame(template.Transform.Find("Row"), row);
    }
}
