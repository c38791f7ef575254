/*
 * Checks how BundledFont picks an atlas size for text and which characters its charset yields,
 * with made-up input and with the bundled file.
 */
using IdleRange.Engine.Raylib.Fonts;

namespace IdleRange.Engine.Raylib.Tests.Fonts;

public class BundledFontTests
{
    /// <summary>
    /// Text slightly over a size still uses it: 14.4 stays at 14, while 15 moves up to 18. Sizes
    /// past the largest atlas get 176.
    /// </summary>
    [Theory]
    [InlineData(1f, 14)]
    [InlineData(14f, 14)]
    [InlineData(14.4f, 14)]
    [InlineData(15f, 18)]
    [InlineData(40.5f, 46)]
    [InlineData(139f, 146)]
    [InlineData(500f, 176)]
    public void PicksTheSmallestAtlasAtLeastAsLargeAsTheTextOnScreen(float pixels, int atlas)
    {
        Assert.Equal(atlas, BundledFont.SizeFor(pixels));
    }

    [Fact]
    public void TheCharsetIsItsDistinctPrintableCodepointsInOrder()
    {
        // Duplicates and control characters drop out, the rest is sorted, and the surrogate pair
        // for U+1F600 counts as one codepoint.
        int[] cps = BundledFont.ReadCharset("b a\n\u91d1\u91d1\r\n\t\U0001F600a");

        Assert.Equal(new[] { ' ', 'a', 'b', 0x91D1, 0x1F600 }, cps);
    }

    [Fact]
    public void TheBundledCharsetCoversPrintableAscii()
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", BundledFont.CharsetFile));

        int[] cps = BundledFont.ReadCharset(text);

        // 95 values from 32 run to 126, from the space to the tilde.
        Assert.All(Enumerable.Range(32, 95), c => Assert.Contains(c, cps));
    }
}
