/*
 * Checks the helpers that build common UI pieces: which of them take taps, which are sliced, and
 * how shadows and filled children are sized from their arguments. Each test makes a fresh fixture
 * with one canvas and reads the built components directly. Only the tap test steps a frame,
 * because it sends a real click through the event system.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class UiBuildTests
{
    static readonly Vector2 Size = new(200, 100);

    [Fact]
    public void DecorationBuiltWithoutRaycastLetsTheTapReachTheButtonBelow()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        var clicks = new List<string>();
        Button button = UiBuild.ButtonOn(UiBuild.Card("Face", canvas.Transform, UiBuild.Centre, Vector2.Zero, Size, Color.White), () => clicks.Add("Face"));
        // Gloss and the caption are built after the face with the same place and size, so they lie
        // in front of it. The tap arrives only if neither is a raycast target.
        UiBuild.Card("Gloss", canvas.Transform, UiBuild.Centre, Vector2.Zero, Size, Color.White, raycast: false);
        UiBuild.Label("Caption", canvas.Transform, UiBuild.Centre, Vector2.Zero, Size, "领取", 30, Color.White);
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Face" }, clicks);
        Assert.Same(button.GetComponent<Image>(), button.TargetGraphic);
    }

    [Fact]
    public void ACardIsSlicedAndAPlainBoxIsNot()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");

        Image card = UiBuild.Card("Card", canvas.Transform, UiBuild.Centre, Vector2.Zero, Size, Color.White);
        Image box = UiBuild.Box("Box", canvas.Transform, UiBuild.Centre, Vector2.Zero, Size, Color.White);

        Assert.Equal(ImageType.Sliced, card.Type);
        Assert.Same(BuiltInSprites.RoundedRect, card.Sprite);
        Assert.Equal(ImageType.Simple, box.Type);
    }

    [Fact]
    public void AShadowSitsLowerAndLargerThanItsCard()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");

        Image shadow = UiBuild.Shadow(canvas.Transform, UiBuild.Centre, new Vector2(10, 20), Size, 0.3f, spread: 40, drop: 8);

        Assert.Equal("Shadow", shadow.GameObject.Name);
        // The drop is taken off y, 20 - 8 = 12. The spread is added once to each dimension, so 200
        // x 100 becomes 240 x 140, or 20 more on every side.
        Assert.Equal(new Vector2(10, 12), shadow.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(240, 140), shadow.RectTransform.SizeDelta);
        Assert.Equal(0.3f, shadow.Color.A);
    }

    [Fact]
    public void AFilledNodeCoversItsParentLessTheInset()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        RectTransform parent = UiBuild.Node("Parent", canvas.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(300, 200));

        RectTransform child = UiBuild.Fill("Child", parent, 10);

        // The inset of 10 applies to each side, so 300 x 200 becomes 280 x 180, and the rectangle
        // is measured from the child's centre.
        Assert.Equal(new Rect(-140, -90, 280, 180), child.Rect);
    }
}
