/*
 * Pins the geometry of the centred 9:16 picture that Letterbox.Fit places in a window, and the
 * conversions between window points and the 720x1280 reference space. Window points count down
 * from the top left and reference points up from the bottom left, so a conversion scales, shifts
 * by the bars and flips Y. One table of points drives both directions, which holds them to being
 * inverse to each other.
 */
using System.Numerics;
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class LetterboxTests
{
    /// <summary>
    /// The tighter axis sets the scale: 1000x960 allows 960 / 1280 = 0.75, so the picture is 540
    /// wide with bars of (1000 - 540) / 2 = 230. Sizes are whole pixels: 1920x1080 works out at
    /// 607.5 wide and gives 608.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(541, 961, 0, 0, 541, 961)]
    public void FitsTheLargestCentredPortraitRectangle(int w, int h, int x, int y, int width, int height)
    {
        Letterbox box = Letterbox.Fit(w, h);

        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
    }

    /// <summary>
    /// In the 540x960 window, (54, 96) is a tenth of the way across and down, so X is 72 and Y is
    /// 1280 - 128 = 1152.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Points => new()
    {
        // window size, window point (top-left origin), reference point (bottom-left origin)
        { 720, 1280, 0, 0, 0, 1280 },
        { 720, 1280, 360, 640, 360, 640 },
        { 720, 1280, 720, 1280, 720, 0 },
        { 540, 960, 270, 480, 360, 640 },
        { 540, 960, 0, 960, 0, 0 },
        { 540, 960, 54, 96, 72, 1152 },
        { 1080, 1920, 1080, 0, 720, 1280 },
        { 1000, 960, 230, 960, 0, 0 },
        { 1000, 960, 770, 0, 720, 1280 },
        { 1000, 960, 500, 480, 360, 640 },
        { 540, 1200, 270, 120, 360, 1280 },
        { 540, 1200, 270, 1080, 360, 0 },
        { 1920, 1080, 960, 540, 360, 640 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void MapsWindowPointsToReferencePixelsWithYUp(int w, int h, float wx, float wy, float rx, float ry)
    {
        Letterbox box = Letterbox.Fit(w, h);

        Vector2 p = box.ToReference(new Vector2(wx, wy));

        Assert.Equal(rx, p.X, 2);
        Assert.Equal(ry, p.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void DrawingAReferencePixelLandsOnTheWindowPointThatMapsBack(int w, int h, float wx, float wy, float rx, float ry)
    {
        Letterbox box = Letterbox.Fit(w, h);

        Vector2 p = box.ToWindow(new Vector2(rx, ry));

        Assert.Equal(wx, p.X, 2);
        Assert.Equal(wy, p.Y, 2);
    }

    /// <summary>
    /// At 1000x960 the picture starts at X 230, and that edge already counts as inside.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 100, 480, false)]
    [InlineData(1000, 960, 900, 480, false)]
    [InlineData(1000, 960, 230, 480, true)]
    [InlineData(1000, 960, 769, 479, true)]
    [InlineData(540, 1200, 270, 60, false)]
    [InlineData(540, 1200, 270, 1150, false)]
    [InlineData(540, 1200, 270, 600, true)]
    public void KnowsWhetherAPointIsOnThePictureOrOnABar(int w, int h, float wx, float wy, bool inside)
    {
        Assert.Equal(inside, Letterbox.Fit(w, h).Contains(new Vector2(wx, wy)));
    }

    [Fact]
    public void PointsOnTheBarsAreHeldToThePictureEdge()
    {
        Letterbox box = Letterbox.Fit(1000, 960);

        // X 10 is on the left bar and is held to 0, while Y 480 is on the picture and converts as
        // usual to 640.
        Assert.Equal(new Vector2(0, 640), box.ToReferenceClamped(new Vector2(10, 480)));
        Assert.Equal(new Vector2(720, 1280), box.ToReferenceClamped(new Vector2(990, -5)));
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    public void AnEmptyWindowHasAnEmptyPictureThatContainsNothing(int w, int h)
    {
        Letterbox box = Letterbox.Fit(w, h);

        Assert.True(box.IsEmpty);
        Assert.False(box.Contains(Vector2.Zero));
        // An empty picture has no size to divide by, so the conversion has to answer zero rather
        // than NaN or infinity.
        Assert.Equal(Vector2.Zero, box.ToReference(new Vector2(10, 10)));
    }
}
