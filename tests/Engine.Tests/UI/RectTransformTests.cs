/*
 * Checks the layout arithmetic that turns anchors, pivot, position and size into a world
 * rectangle. Most tests start from the panel that Panel builds, which spans (-200, -100) to (200,
 * 100), and compare WorldRect with numbers worked out from it. Others change the parent's size,
 * the local position or the parent itself and check what stays fixed and what follows. The
 * rectangles are read right after the changes without stepping a frame, so the layout has to be up
 * to date on reading.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>A 400 x 200 panel centred on the screen, under a root canvas of 720 x 1280.</summary>
    static RectTransform Panel(UiFixture ui)
    {
        Canvas canvas = ui.Canvas("Canvas");
        RectTransform panel = RectTransform.Create("Panel", canvas.Transform);
        // Only the size is set: a new RectTransform has its anchors and pivot in the middle, which
        // centres the panel.
        panel.SizeDelta = new Vector2(400, 200);
        return panel;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect (x, y, w, h) inside the panel spanning (-200, -100) to (200, 100)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 90f, 30f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 0f, 0f, 60f, 40f, -200f, 60f, 60f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 30f, -200f, -95f, 400f, 30f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0.5f, 0f, 0f, 0f, 10f, -100f, -5f, 200f, 10f)]
    public void AnchorsPivotAndSizePlaceTheRectangle(float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        RectTransform child = RectTransform.Create("Child", panel);
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        // The position is the offset from the anchor to the pivot. In the third case the anchor is
        // the panel's corner (200, 100), the offset (-10, -20) puts the pivot at (190, 80), and as
        // the pivot is the top right corner, the 100 x 50 rectangle starts at (90, 30).
        child.AnchoredPosition = new Vector2(posX, posY);
        // The size is added to the distance between the anchors. Full stretch with (-20, -40)
        // gives 400 - 20 = 380 by 200 - 40 = 160. Anchors at 0.25 and 0.75 with a size of 0 give a
        // width of 200.
        child.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), child.WorldRect);
    }

    [Fact]
    public void ARootCanvasSpansTheScreenWithTheOriginAtItsCentre()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        RectTransform corner = RectTransform.Create("Corner", canvas.Transform);
        // Anchors and pivot in the lower left corner put the small square exactly into the corner
        // of the screen.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.Zero;
        corner.SizeDelta = new Vector2(10, 10);

        AssertRect(new Rect(-360, -640, 720, 1280), canvas.RectTransform.WorldRect);
        AssertRect(new Rect(-360, -640, 10, 10), corner.WorldRect);
        // World space has its origin at the centre and screen space in the lower left corner, so
        // (-360, -640) becomes (0, 0).
        Assert.Equal(new Vector2(0, 0), RectTransformUtility.WorldToScreen(corner.Position));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(corner, new Vector2(5, 5)));
        // The square is 10 wide, so x = 15 lies past its right edge, while (5, 5) above is inside.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(corner, new Vector2(15, 5)));
    }

    [Fact]
    public void StretchedChildrenFollowWhenTheParentIsResized()
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        RectTransform fill = RectTransform.Create("Fill", panel);
        fill.Stretch();
        RectTransform inner = RectTransform.Create("Inner", fill);
        inner.AnchorMin = new Vector2(1, 1);
        inner.AnchorMax = new Vector2(1, 1);
        inner.SizeDelta = new Vector2(20, 20);

        // Resized only after both descendants exist, so the new size has to travel through Fill to
        // Inner.
        panel.SizeDelta = new Vector2(600, 300);

        AssertRect(new Rect(-300, -150, 600, 300), fill.WorldRect);
        // Inner is centred on Fill's top right corner, now (300, 150), so a 20 x 20 square starts
        // at (290, 140).
        AssertRect(new Rect(290, 140, 20, 20), inner.WorldRect);
    }

    [Fact]
    public void OffsetsMoveTheEdgesAndInsetFromEdgesFillsTheParent()
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        RectTransform child = RectTransform.Create("Child", panel);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // The offsets are measured from the anchored edges: the left is -200 + 10 = -190, the
        // bottom -100 + 20 = -80, the right 200 - 30 = 170 and the top 100 - 40 = 60, which makes
        // 360 x 140.
        AssertRect(new Rect(-190, -80, 360, 140), child.WorldRect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        // Insets and sizes of 0 wipe out the earlier offsets on both axes. The anchors are spread
        // over the parent only afterwards, and with nothing left to add the child fills it
        // exactly.
        child.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0, 0);
        child.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0, 0);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;

        AssertRect(new Rect(-200, -100, 400, 200), child.WorldRect);
    }

    [Fact]
    public void WritingTheLocalPositionMovesTheAnchoredPositionWithIt()
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        RectTransform child = RectTransform.Create("Child", panel);
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0.5f);
        child.SizeDelta = new Vector2(20, 20);

        child.LocalPosition = new Vector3(150, 30, 0);
        // The anchor is the middle of the panel's right edge, x = 200, so a local x of 150 is an
        // anchored x of 150 - 200 = -50.
        Assert.Equal(new Vector2(-50, 30), child.AnchoredPosition);
        panel.SizeDelta = new Vector2(500, 200);

        // The right edge moved to 250 and the anchored -50 was kept, so the local x is now 200.
        Assert.Equal(new Vector3(200, 30, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPlaceKeepsTheAnchoredLayout()
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        RectTransform other = RectTransform.Create("Other", panel.Parent);
        other.SizeDelta = new Vector2(100, 100);
        other.AnchoredPosition = new Vector2(200, 300);
        RectTransform child = RectTransform.Create("Child", panel);
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(10, 10);

        // With false the anchored values are kept and the world place changes: the child goes to
        // Other's lower left corner, (200 - 50, 300 - 50) = (150, 250).
        child.SetParent(other, false);
        AssertRect(new Rect(150, 250, 10, 10), child.WorldRect);
        // With true the world place is kept, so the rectangle must not move although the anchor
        // now belongs to Panel.
        child.SetParent(panel, true);
        AssertRect(new Rect(150, 250, 10, 10), child.WorldRect);
    }

    [Fact]
    public void ACopyOfATemplateLaysOutUnderItsNewParent()
    {
        using var ui = new UiFixture();
        RectTransform panel = Panel(ui);
        // The row is stretched while it has no parent, so its final size can only come from the
        // panel it is copied under.
        GameObject template = Templates.Build(() =>
        {
            RectTransform root = RectTransform.Create("Row");
            root.Stretch();
            RectTransform dot = RectTransform.Create("Dot", root);
            dot.AnchorMin = dot.AnchorMax = new Vector2(1, 1);
            dot.SizeDelta = new Vector2(10, 10);
            return root.GameObject;
        });

        GameObject copy = EngineObject.Instantiate(template, panel);

        AssertRect(new Rect(-200, -100, 400, 200), ((RectTransform)copy.Transform).WorldRect);
        // Dot is centred on the copy's top right corner (200, 100), so its 10 x 10 square starts
        // at (195, 95).
        AssertRect(new Rect(195, 95, 10, 10), ((RectTransform)copy.Transform.Find("Dot")!).WorldRect);
    }

    /// <summary>
    /// Allows a difference below 0.01 per value, as the layout is worked out in floats, and prints
    /// both rectangles on failure.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
