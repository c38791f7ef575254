/*
 * Tests the packer that assigns glyph rectangles to a page, using plain numbers and no window. The
 * tests feed TryPlace until or beyond the point where it refuses, then check that placements stay
 * inside and apart, that little space is wasted, and that a refusal leaves the packer usable.
 */
using IdleRange.Engine.Raylib.Fonts;

namespace IdleRange.Engine.Raylib.Tests.Fonts;

public class ShelfPackerTests
{
    /// <summary>
    /// Each sequence holds more area than the 512 x 512 page, so refusals occur as well: 2000
    /// rectangles of 22 x 26 need 1,144,000 pixels and the page has 262,144.
    /// </summary>
    public static TheoryData<string, (int W, int H)[]> Sequences => new()
    {
        { "one glyph size", Enumerable.Repeat((22, 26), 2000).ToArray() },
        { "the ladder's sizes in turn", Enumerable.Range(0, 400).Select(i => (14 + i % 9 * 12, 14 + i % 9 * 14)).ToArray() },
        { "tall, then short, then tall", Enumerable.Range(0, 300).Select(i => i % 3 == 1 ? (30, 12) : (60, 150)).ToArray() },
        { "narrow and wide", Enumerable.Range(0, 300).Select(i => (i % 2 == 0 ? 5 : 300, 40)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void PlacedRectanglesStayOnThePageAndNeverOverlap(string name, (int W, int H)[] sizes)
    {
        var packer = new ShelfPacker(512, 512);
        var placed = new List<(int X, int Y, int W, int H)>();

        foreach (var (w, h) in sizes)
        {
            // A refused rectangle is skipped and the loop goes on, because a smaller one later may
            // still fit.
            if (packer.TryPlace(w, h, out int x, out int y))
            {
                placed.Add((x, y, w, h));
            }
        }

        Assert.NotEmpty(placed);
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 512 && r.Y + r.H <= 512, $"{name}: {r} leaves the page"));
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{name}: {a} overlaps {b}");
            }
        }
    }

    [Theory]
    [InlineData(22, 26)]
    [InlineData(60, 70)]
    [InlineData(121, 150)]
    public void GlyphsOfOneSizeFillMostOfThePageBeforeItIsFull(int w, int h)
    {
        var packer = new ShelfPacker(1024, 1024);
        int placed = 0;

        while (packer.TryPlace(w, h, out _, out _))
        {
            placed++;
        }

        // The largest size has the least room to spare: 8 across and 6 down make 48 rectangles,
        // 871,200 of 1,048,576 pixels or 83%.
        Assert.True(placed * w * h > 0.75 * 1024 * 1024, $"{placed} rectangles of {w} x {h} cover only {placed * w * h * 100 / (1024 * 1024)}% of the page");
    }

    [Fact]
    public void AFullPageRefusesWhatNoLongerFitsButTakesWhatStillDoes()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(100, 88, out _, out _));

        Assert.False(packer.TryPlace(10, 20, out _, out _), "only 12 rows are left");
        Assert.False(packer.TryPlace(101, 5, out _, out _), "wider than the page");
        Assert.True(packer.TryPlace(40, 10, out int x, out int y), "ten of the last rows are still free");
        // Landing at x = 0 directly below the 88 used rows shows that the two refusals took up no
        // space.
        Assert.Equal((0, 88), (x, y));
    }
}
