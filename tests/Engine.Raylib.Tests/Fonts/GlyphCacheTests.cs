/*
 * Checks the glyph cache against real textures: which glyphs it rasterises, what their texels hold
 * and how it moves on to a new page. Each test runs its body through InWindow, which opens a
 * window, builds a new cache from the bundled font and hands it over, so no glyphs carry over
 * between tests.
 */
using IdleRange.Engine.Raylib.Fonts;
using Rl = Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace IdleRange.Engine.Raylib.Tests.Fonts;

public class GlyphCacheTests
{
    static readonly byte[] fontFile = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", BundledFont.FontFile));

    // Pages are textures, so a window must hold a GL context while the test runs.
    static void InWindow(Action<GlyphCache> body) => GlWindow.Run("glyph cache test", () =>
    {
        // Disposed when the callback returns, while GlWindow.Run still holds the window open, so
        // the page textures are released with their context alive.
        using var cache = new GlyphCache(fontFile);
        body(cache);
        return 0;
    });

    [Fact]
    public void OnlyTheGlyphsAskedForAreRasterisedEachOnceOnOneSharedPage()
    {
        InWindow(cache =>
        {
            // The same character appears at 46 and 120 px, so a cache keyed by character alone
            // would return the wrong bitmap and count four glyphs, not five.
            var asked = new[] { (46, (int)'金'), (46, (int)'A'), (120, (int)'金'), (14, (int)'9'), (176, (int)'币') };
            var first = asked.Select(a => cache.Get(a.Item1, a.Item2)).ToList();
            var again = asked.Select(a => cache.Get(a.Item1, a.Item2)).ToList();

            Assert.Equal(first, again);
            // Ten requests have been made by now, yet the count must stay at the five distinct
            // ones.
            Assert.Equal(asked.Length, cache.GlyphCount);
            Assert.Equal(1, cache.PageCount);
            Assert.All(first, g => Assert.Equal(0, g.Page));
            Assert.True(first[2].Source.Height > first[0].Source.Height * 2, "the 120 px glyph is drawn from its own, larger bitmap");
            for (int i = 0; i < first.Count; i++)
            {
                for (int j = i + 1; j < first.Count; j++)
                {
                    RL.Rectangle a = first[i].Source, b = first[j].Source;
                    // Two rectangles are apart if one ends at or before the other's start on
                    // either axis; sharing an edge is allowed.
                    bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                    Assert.True(apart, $"glyphs {i} and {j} overlap on the page");
                }
            }
        });
    }

    [Fact]
    public void AGlyphIsWhiteCoverageInsideATransparentBorderAndASpaceHasNone()
    {
        InWindow(cache =>
        {
            CachedGlyph glyph = cache.Get(82, '金');
            Assert.True(cache.Get(82, ' ').IsEmpty, "a space has no pixels to draw");

            // This is a copy in main memory that must be unloaded by hand, hence the finally,
            // which also runs when an assertion throws.
            RL.Image page = Rl.LoadImageFromTexture(cache.Page(glyph.Page));
            try
            {
                RL.Rectangle r = glyph.Source;
                // The last column and row are inclusive: X = 10 with Width = 20 covers 10 to 29.
                int x0 = (int)r.X, y0 = (int)r.Y, x1 = x0 + (int)r.Width - 1, y1 = y0 + (int)r.Height - 1;
                int covered = 0;
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        RL.Color c = Rl.GetImageColor(page, x, y);
                        bool border = x == x0 || x == x1 || y == y0 || y == y1;
                        Assert.True(!border || c.A == 0, $"border texel ({x}, {y}) has alpha {c.A}");
                        // Transparent texels must be white too, since linear filtering would
                        // otherwise mix a darker colour into the glyph's edge.
                        Assert.True((c.R, c.G, c.B) == (255, 255, 255), $"texel ({x}, {y}) is not white");
                        covered += c.A > 128 ? 1 : 0;
                    }
                }
                // A blank bitmap would pass the border and colour checks, so at least a tenth of
                // the area must be more than half opaque.
                Assert.True(covered > r.Width * r.Height / 10, $"only {covered} texels of the glyph are covered");
            }
            finally
            {
                Rl.UnloadImage(page);
            }
        });
    }

    [Fact]
    public void AFullPageLeavesItsGlyphsWhereTheyAreAndTheNextGlyphsStartAnotherPage()
    {
        InWindow(cache =>
        {
            // 176 px CJK glyphs: a few dozen fill a 1024 x 1024 page; ten more go past the first full one.
            int[] charset = BundledFont.ReadCharset(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", BundledFont.CharsetFile)))
                .Where(c => c >= 0x4E00).ToArray();
            var cps = new List<int>();
            var glyphs = new List<CachedGlyph>();
            // Stops once ten glyphs lie on the second page, or when the charset runs out.
            for (int i = 0; i < charset.Length && glyphs.Count(g => g.Page == 1) < 10; i++)
            {
                cps.Add(charset[i]);
                glyphs.Add(cache.Get(176, charset[i]));
            }

            Assert.Equal(2, cache.PageCount);
            // Asked again after the second page was opened, glyphs from the first must still
            // report the same page and rectangle.
            Assert.Equal(glyphs, cps.Select(c => cache.Get(176, c)));
            Assert.Contains(glyphs, g => g.Page == 0);
            Assert.Contains(glyphs, g => g.Page == 1);
            Assert.All(glyphs, g => Assert.True(g.Source.X >= 0 && g.Source.Y >= 0
                && g.Source.X + g.Source.Width <= GlyphCache.PageSize && g.Source.Y + g.Source.Height <= GlyphCache.PageSize));
        });
    }
}
