/*
 * Verifies the transform hierarchy and its rotation maths: world against local values,
 * reparenting, Euler angles, looking at a point, paths and sibling order. Near and SameRotation
 * compare results with a tolerance because of rounding. Several tests start from
 * RotatedScaledParent, whose offset, quarter turn and scale of 2 make a skipped or misordered step
 * show in the numbers. New objects land in the host's active scene, so the host is created first.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, hence the absolute value; a dot product of 0.99999 allows
    /// about half a degree.
    /// </summary>
    static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    static Transform RotatedScaledParent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void AChildsWorldPlaceFollowsItsParentsRotationAndScale()
    {
        Transform parent = RotatedScaledParent();
        var child = new GameObject("child", parent).Transform;

        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale gives (2, 0, 0), the quarter turn about Y gives (0, 0, -2), and the parent's (1,
        // 2, 3) is added last.
        Near(new Vector3(1, 2, 1), child.Position);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        // A direction takes the rotation only, so its length stays 1 despite the scale.
        Near(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.UnitX));
    }

    public enum AncestorChange
    {
        Turned,
        Scaled,
        Reparented,
        SwappedForRectTransform,
    }

    [Theory]
    [InlineData(AncestorChange.Turned)]
    [InlineData(AncestorChange.Scaled)]
    [InlineData(AncestorChange.Reparented)]
    [InlineData(AncestorChange.SwappedForRectTransform)]
    public void AGrandchildsWorldRotationAndScaleFollowAChangeAfterTheyWereRead(AncestorChange change)
    {
        Transform top = RotatedScaledParent();
        var middle = new GameObject("middle", top).Transform;
        middle.LocalEulerAngles = new Vector3(30, 0, 0);
        var leaf = new GameObject("leaf", middle).Transform;
        leaf.LocalScale = new Vector3(1, 3, 1);
        // Reads the values before the change, so that a result kept from here would be out of date
        // and show up below.
        _ = leaf.Rotation;
        _ = leaf.LossyScale;

        switch (change)
        {
            case AncestorChange.Turned:
                top.LocalEulerAngles = new Vector3(0, 0, 45);
                break;
            case AncestorChange.Scaled:
                top.LocalScale = new Vector3(1, 5, 1);
                break;
            case AncestorChange.Reparented:
                middle.SetParent(null, false);
                break;
            case AncestorChange.SwappedForRectTransform:
                // The swap gives the object a new transform, so the scale is set on the returned
                // one and top is not used again.
                top.GameObject.UseTransform<IdleRange.Engine.UI.RectTransform>().LocalScale = new Vector3(4, 4, 4);
                break;
        }

        // Looked up afresh because the change may have replaced the grandparent or removed it;
        // null then means no rotation and a scale of one.
        Transform? parent = leaf.Parent!.Parent;
        // The rightmost rotation applies first: leaf, then middle, then the grandparent.
        Quaternion expectedRotation = (parent?.Rotation ?? Quaternion.Identity) * middle.LocalRotation * leaf.LocalRotation;
        // A plain product per axis that ignores rotation: with top scaled to (1, 5, 1), the leaf's
        // (1, 3, 1) reads (1, 15, 1).
        Vector3 expectedScale = leaf.LocalScale * middle.LocalScale * (parent?.LossyScale ?? Vector3.One);
        SameRotation(expectedRotation, leaf.Rotation);
        Near(expectedScale, leaf.LossyScale);
    }

    [Theory]
    [InlineData(5f, -1f, 7f, 10f, 20f, 30f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-3f, 8f, 0.5f, 80f, 190f, 270f)]
    public void WorldValuesSetOnAChildReadBack(float x, float y, float z, float ex, float ey, float ez)
    {
        var child = new GameObject("child", RotatedScaledParent()).Transform;
        var position = new Vector3(x, y, z);
        Quaternion rotation = MathX.FromEuler(ex, ey, ez);

        child.Position = position;
        child.Rotation = rotation;

        Near(position, child.Position);
        SameRotation(rotation, child.Rotation);
        // Goes back through the parent, which fails if the world position was stored as the local
        // one.
        Near(position, child.Parent!.TransformPoint(child.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPlaceOnlyWhenAsked(bool worldPositionStays)
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(4, 0, 0);
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        Transform parent = RotatedScaledParent();
        Quaternion worldBefore = t.Rotation;

        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(4, 0, 0), t.Position);
            SameRotation(worldBefore, t.Rotation);
            // Under a parent of scale 2 this needs a local scale of 0.5.
            Near(Vector3.One, t.LossyScale);
        }
        else
        {
            Near(new Vector3(4, 0, 0), t.LocalPosition);
            // (4, 0, 0) doubles to (8, 0, 0), turns to (0, 0, -8) and ends at (1, 2, -5).
            Near(parent.TransformPoint(new Vector3(4, 0, 0)), t.Position);
            SameRotation(worldBefore, t.LocalRotation);
        }
        Assert.DoesNotContain(t.GameObject, host.Loop.Scenes.Active.RootObjects);
        Assert.Same(t, parent.GetChild(0));
    }

    /// <summary>
    /// X stays outside 90 to 270 in these rows, since such a pitch has a second form: (100, 0, 0)
    /// is the same rotation as (80, 180, 180).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 0f, 90f)]
    [InlineData(0f, 180f, 0f)]
    public void EulerAnglesReadBackAsTheyWereSet(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(x, y, z), t.LocalEulerAngles, 1e-2f);
    }

    /// <summary>
    /// At X = 90 or 270 the Y and Z turns share one axis, so the single angles cannot be recovered
    /// and only the rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 10f, 40f)]
    [InlineData(-45f, 370f, -10f)]
    public void EulerAnglesOutsideTheUsualRangeStillRebuildTheSameRotation(float x, float y, float z)
    {
        Quaternion q = MathX.FromEuler(x, y, z);

        Vector3 e = MathX.ToEuler(q);

        SameRotation(q, MathX.FromEuler(e));
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// The third row tells the orders apart: up turns about Z to (-1, 0, 0), then about Y to (0, 0,
    /// 1); with Y first it would end at (-1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void EulerAnglesApplyZThenXThenY(float x, float y, float z, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var t = new GameObject("t").Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(fx, fy, fz), t.Forward);
        Near(new Vector3(ux, uy, uz), t.Up);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -3f, 0f)]
    public void LookRotationPointsForwardAlongTheDirectionAndKeepsUpUpright(float x, float y, float z)
    {
        Vector3 dir = Vector3.Normalize(new Vector3(x, y, z));

        Quaternion q = MathX.LookRotation(dir, Vector3.UnitY);

        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        Assert.Equal(0f, Vector3.Dot(up, dir), 4);
        // Straight up or down, the up hint is parallel to the direction, so only the right angle
        // checked above holds. Otherwise up must point upward and the right axis be level, meaning
        // no roll.
        if (MathF.Abs(dir.Y) < 0.99f)
        {
            Assert.True(up.Y > 0f, $"up {up} leans over");
            Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, q).Y, 4);
        }
    }

    [Fact]
    public void LookAtTurnsTheForwardAxisToTheTarget()
    {
        var t = new GameObject("eye").Transform;
        t.Position = new Vector3(0, 5, -10);

        t.LookAt(new Vector3(0, 0, 0));

        Near(Vector3.Normalize(new Vector3(0, -5, 10)), t.Forward);
    }

    [Fact]
    public void PathsFindDescendantsActiveOrNot()
    {
        var canvas = new GameObject("Canvas");
        var top = new GameObject("Top", canvas.Transform);
        var left = new GameObject("LeftBtns", top.Transform);
        var coin = new GameObject("CoinIcon", left.Transform);
        left.SetActive(false);

        Assert.Same(coin.Transform, canvas.Transform.Find("Top/LeftBtns/CoinIcon"));
        // A path names each level, so a grandchild is not found directly under Top.
        Assert.Null(canvas.Transform.Find("Top/CoinIcon"));
        Assert.Null(canvas.Transform.Find("Top/LeftBtns/CoinIcon/More"));
        Assert.Equal("Canvas/Top/LeftBtns/CoinIcon", coin.Transform.Path);
        // Unlike the search from a transform, this one passes over objects that are inactive in
        // the hierarchy.
        Assert.Null(GameObject.Find("Canvas/Top/LeftBtns/CoinIcon"));
        left.SetActive(true);
        Assert.Same(coin, GameObject.Find("Canvas/Top/LeftBtns/CoinIcon"));
        Assert.Same(coin, host.Find("CoinIcon"));
    }

    [Fact]
    public void SiblingIndicesOrderTheChildren()
    {
        var parent = new GameObject("parent").Transform;
        Transform[] kids = Enumerable.Range(0, 4).Select(i => new GameObject("k" + i, parent).Transform).ToArray();

        kids[3].SetSiblingIndex(1);
        kids[0].SetAsLastSibling();

        // k3 moves to index 1, giving k0 k3 k1 k2; then k0 goes to the end.
        Assert.Equal(new[] { "k3", "k1", "k2", "k0" }, parent.Children.Select(c => c.Name));
        Assert.Equal(3, kids[0].GetSiblingIndex());
        Assert.Same(kids[1], parent.GetChild(1));
        kids[0].SetAsFirstSibling();
        Assert.Equal(0, kids[0].GetSiblingIndex());
    }

    [Fact]
    public void AnObjectCannotBecomeAChildOfItsOwnDescendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);

        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Null(a.Transform.Parent);
    }
}
