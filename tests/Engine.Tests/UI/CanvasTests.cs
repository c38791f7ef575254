/*
 * Checks how canvases are ordered, how group alpha reaches the draw colour and how a screen size
 * becomes a canvas scale. Tests that need a scene build it through UiFixture, while the scale
 * formula is tested on a bare component inside a HeadlessHost. The using declarations dispose the
 * fixture or host when the test ends. Results are read straight from the canvases and graphics, so
 * nothing has to be rendered.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void BackendsWalkCanvasesBackToFrontAndTheirGraphicsInHierarchyOrder()
    {
        using var ui = new UiFixture();
        Camera camera = new GameObject("UICamera").AddComponent<Camera>();
        Canvas overlay = ui.Canvas("Overlay", -5);
        Canvas root = ui.Canvas("Root", 0);
        root.RenderMode = RenderMode.ScreenSpaceCamera;
        root.WorldCamera = camera;
        // High overrides sorting, so it gets its own entry in the draw order. Inner does not, so
        // its 99 is ignored: its graphics join Root's list and its RenderOrder is Root's 0.
        Canvas high = ui.Canvas("High", 4, root.Transform, overrideSorting: true);
        Canvas inner = ui.Canvas("Inner", 99, root.Transform);
        Image back = ui.Image("Back", root.Transform, Vector2.Zero, Vector2.One);
        Image child = ui.Image("Child", back.Transform, Vector2.Zero, Vector2.One);
        Image innerImage = ui.Image("InnerImage", inner.Transform, Vector2.Zero, Vector2.One);
        ui.Image("InHigh", high.Transform, Vector2.Zero, Vector2.One);
        ui.Image("InOverlay", overlay.Transform, Vector2.Zero, Vector2.One);
        Image hidden = ui.Image("Hidden", root.Transform, Vector2.Zero, Vector2.One);
        hidden.GameObject.SetActive(false);
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();

        Canvas.GetDrawOrder(canvases);
        root.GetGraphics(graphics);

        // Overlay comes last, and so on top, despite its order of -5, because the other two belong
        // to a camera canvas.
        Assert.Equal(new[] { "Root", "High", "Overlay" }, canvases.Select(c => c.Name));
        // InnerImage leads because Inner became a child of Root before Back did. Hidden is left
        // out because it is inactive, and InHigh because High draws its own graphics.
        Assert.Equal(new Graphic[] { innerImage, back, child }, graphics);
        Assert.Equal(0, inner.RenderOrder);
    }

    [Fact]
    public void CanvasGroupsMultiplyTheirAlphaIntoTheDrawColourUntilOneIgnoresItsParents()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image panel = ui.Image("Panel", canvas.Transform, Vector2.Zero, Vector2.One);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Color = new Color(1, 0, 0, 0.8f);
        Image free = ui.Image("Free", panel.Transform, Vector2.Zero, Vector2.One);
        CanvasGroup own = free.GameObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.9f;
        own.IgnoreParentGroups = true;

        // 0.8 of its own colour x 0.5 from its own group x 0.5 from the canvas group = 0.2. Free
        // sits under both groups but ignores them, so only its own 0.9 counts.
        Assert.Equal(0.2f, panel.DrawColor.A, 4);
        Assert.Equal(0.9f, free.DrawColor.A, 4);
    }

    /// <summary>
    /// Ratios are taken against 720 x 1280. For 1440 x 1280 the width ratio is 2 and the height
    /// ratio 1, and a match of 0.5 gives the square root of 2, not the average 1.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(1440, 2560, 0f, 2f)]
    [InlineData(1080, 1280, 0f, 1.5f)]
    [InlineData(1080, 1280, 1f, 1f)]
    [InlineData(1440, 1280, 0.5f, 1.41421f)]
    public void TheScalerMatchesWidthHeightOrBetween(int width, int height, float match, float expected)
    {
        using var host = new HeadlessHost();
        CanvasScaler scaler = RectTransform.Create("Root").GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, scaler.ComputeScale(new Vector2(width, height)), 4);
    }

    [Fact]
    public void ARootCanvasOnALargerScreenIsScaledSoItStillSpansTheReferenceSize()
    {
        using var ui = new UiFixture();
        ui.Host.Loop.App.ScreenWidth = 1440;
        ui.Host.Loop.App.ScreenHeight = 2560;
        Canvas canvas = ui.Canvas("Canvas");
        canvas.GameObject.AddComponent<CanvasScaler>();
        ui.Host.StepFrames(1);

        // The scale is 2, so the local rect stays 720 x 1280 while the world rect covers the full
        // 1440 x 2560 around the centre.
        Assert.Equal(new Vector2(720, 1280), canvas.RectTransform.Rect.Size);
        Assert.Equal(new Rect(-720, -1280, 1440, 2560), canvas.RectTransform.WorldRect);
    }
}
