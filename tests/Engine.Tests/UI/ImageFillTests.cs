/*
 * Checks the shapes a filled image exposes for drawing: a rectangle for linear fills and a polygon
 * for radial ones. Both are given as shares of the image, from (0, 0) at the lower left to (1, 1)
 * at the upper right, so the image's size plays no part. The tests set the fill properties on a
 * lone image and round the results before comparing them.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Origin 1 measures from the far edge: a vertical 0.6 starts at y = 1 - 0.6 = 0.4. Amounts
    /// outside 0 to 1 are clamped, so 1.7 shows the whole image and -2 a width of 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0f, 0.4f, 1f, 0.6f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, -2f, 0f, 0f, 0f, 1f)]
    public void ALinearFillShowsItsShareFromItsOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        Image image = RectTransform.Create("Bar").GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        Rect fill = image.GetFillRect();

        Assert.Equal(new Rect(x, y, w, h), new Rect(Round(fill.X), Round(fill.Y), Round(fill.Width), Round(fill.Height)));
    }

    /// <summary>
    /// Origin 0 starts at the bottom, 1 at the right and 2 at the top. A clockwise quarter from the
    /// top runs from (0.5, 1) past the corner (1, 1) to (1, 0.5), and an eighth ends exactly on a
    /// corner. A full turn repeats its starting point to close the fan, and an amount of 0 gives no
    /// points.
    /// </summary>
    public static TheoryData<int, bool, float, Vector2[]> RadialCases => new()
    {
        { 2, true, 0.25f, new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0.5f) } },
        { 2, false, 0.25f, new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0.5f) } },
        { 0, true, 0.125f, new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 0f) } },
        {
            1, true, 1f, new[]
            {
                new Vector2(0.5f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0f), new Vector2(0f, 0f),
                new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0.5f),
            }
        },
        { 2, true, 0f, Array.Empty<Vector2>() },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void ARadialFillIsAFanFromTheCentreThroughTheCornersItPasses(int origin, bool clockwise, float amount, Vector2[] expected)
    {
        using var host = new HeadlessHost();
        Image image = RectTransform.Create("Dial").GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var polygon = new List<Vector2>();

        image.GetRadialFillPolygon(polygon);

        Assert.Equal(expected, polygon.Select(p => new Vector2(Round(p.X), Round(p.Y))));
    }

    [Fact]
    public void ANotFilledImageShowsWholeWhateverItsAmount()
    {
        using var host = new HeadlessHost();
        Image image = RectTransform.Create("Plain").GameObject.AddComponent<Image>();
        // Type is not set to Filled, so the method and the 0.3 are stored but do not cut the
        // rectangle.
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.3f;

        Assert.Equal(new Rect(0, 0, 1, 1), image.GetFillRect());
    }

    /// <summary>
    /// Four decimals hide float error, so the exact comparisons hold. Adding 0 turns a negative
    /// zero into a plain one.
    /// </summary>
    static float Round(float v) => MathF.Round(v, 4) + 0f;
}
