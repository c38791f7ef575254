/*
 * Draws UI canvases in a real window through WindowPicture.Capture and checks the saved picture
 * point by point. Each test hands Capture a callback that builds the scene from Root, Box and
 * Label, and looks at the result once the window run is over. Boxes are placed from the screen
 * centre with y up, while At counts from the bottom-left corner, so a box at (x, y) is sampled at
 * (360 + x, 640 + y). One test also compares GL draw calls, and another listens for a logged
 * warning.
 */
using System.Numerics;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.Engine.UI;
using static IdleRange.Engine.Raylib.Tests.Drawing.WindowPicture;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class CanvasDrawingTests
{
    /// <summary>
    /// The sorting order belongs to the canvas, so a test that needs layers makes one root for
    /// each; the order in the name tells them apart.
    /// </summary>
    static RectTransform Root(int sortingOrder = 0)
    {
        RectTransform root = RectTransform.Create("Root" + sortingOrder);
        root.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    /// <summary>
    /// The position is the offset of the box's centre from the parent's centre: (-200, 400) with
    /// size 100 covers x 110 to 210 and y 990 to 1090 on screen. Without a sprite the box is a
    /// plain rectangle of its colour.
    /// </summary>
    static Image Box(Transform parent, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        RectTransform rt = RectTransform.Create("Box", parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Both window sizes are sampled at the same reference points, which At scales to the picture's
    /// width, so the layout must scale with the window for both cases to pass.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ImagesSitAtTheirRectanglesWithTheScreenCentreAsOrigin(int w, int h)
    {
        var picture = Capture(() =>
        {
            RectTransform root = Root();
            Box(root, new Vector2(-200, 400), new Vector2(100, 100), Color.Red);
            Box(root, new Vector2(200, -400), new Vector2(100, 100), Color.Blue);
        }, w, h);

        Assert.True(IsMostly(At(picture, 160, 1040), 'r'), "the red box is up and to the left");
        Assert.True(IsMostly(At(picture, 560, 240), 'b'), "the blue box is down and to the right");
        Assert.Equal(0f, Brightness(At(picture, 360, 640)), 2);
        // The red box ends at y = 1040 + 50 = 1090, so this point 10 above it must be bare
        // background; a box drawn too large or too high fails here.
        Assert.Equal(0f, Brightness(At(picture, 160, 1100)), 2);
    }

    [Fact]
    public void CanvasesDrawInSortOrderWhateverOrderTheyWereMadeIn()
    {
        var picture = Capture(() =>
        {
            // Order 5 is made first: drawing in creation order would put the larger red box over
            // the green one and fail the first check.
            Box(Root(5), Vector2.Zero, new Vector2(200, 200), Color.Green);
            Box(Root(1), Vector2.Zero, new Vector2(300, 300), Color.Red);
        });

        Assert.True(IsMostly(At(picture, 360, 640), 'g'), "the higher sort order is on top");
        // 130 lies between the half widths, 100 for green and 150 for red.
        Assert.True(IsMostly(At(picture, 360 + 130, 640), 'r'), "the lower one shows around it");
    }

    [Fact]
    public void FillsShowOnlyTheirShare()
    {
        var picture = Capture(() =>
        {
            RectTransform root = Root();
            // The bar spans x 160 to 560, and a quarter of its 400 fills 160 to 260: the sample at
            // 180 is inside that and the one at 460 is not.
            Image bar = Box(root, new Vector2(0, 300), new Vector2(400, 60), Color.Red);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.25f;
            Image dial = Box(root, new Vector2(0, -200), new Vector2(300, 300), Color.Blue);
            dial.Type = ImageType.Filled;
            dial.FillMethod = FillMethod.Radial360;
            // The samples below need the sweep to start at the top, so that half a turn fills the
            // side right of x = 360 and leaves the left one empty.
            dial.FillOrigin = 2;
            dial.FillAmount = 0.5f;
        });

        Assert.True(IsMostly(At(picture, 360 - 180, 940), 'r'), "the first quarter of the bar from the left");
        Assert.Equal(0f, Brightness(At(picture, 360 + 100, 940)), 2);
        Assert.True(IsMostly(At(picture, 360 + 80, 440), 'b'), "a clockwise half from the top covers the right side");
        Assert.Equal(0f, Brightness(At(picture, 360 - 80, 440)), 2);
    }

    [Fact]
    public void SlicedSpritesKeepTheirCornersAtAnySize()
    {
        var picture = Capture(() =>
        {
            Image card = Box(Root(), Vector2.Zero, new Vector2(600, 300), Color.White, BuiltInSprites.RoundedRect);
            card.Type = ImageType.Sliced;
        });

        // The card covers x 60 to 660 and y 490 to 790, so its top-left corner curve of radius 20
        // is centred at (80, 770). This point is about 27 from that centre, outside the curve;
        // (75, 775) is about 7 from it, inside. A corner stretched with the card could cut the
        // second point off.
        Assert.Equal(0f, Brightness(At(picture, 61, 789)), 1);
        Assert.True(Brightness(At(picture, 75, 775)) > 0.9f, "just inside the 20 px corner radius is card");
        Assert.True(Brightness(At(picture, 62, 640)) > 0.9f, "the straight edge reaches the rectangle's side");
    }

    [Fact]
    public void TextIsDrawnInItsColoursAndAMissingGlyphIsLogged()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
            {
                // The lock guards the list should lines be written from more than one thread.
                lock (warnings)
                {
                    warnings.Add(line);
                }
            }
        }
        // The event outlives this test, so the handler comes off in the finally block even when an
        // assertion throws; otherwise it would go on collecting from later tests.
        Log.Written += Listen;
        try
        {
            var picture = Capture(() =>
            {
                RectTransform root = Root();
                // Black letters need a light ground: the bare background is black too and would be
                // counted as text.
                Box(root, Vector2.Zero, new Vector2(720, 400), Color.White);
                RectTransform rt = RectTransform.Create("Label", root);
                rt.SizeDelta = new Vector2(600, 120);
                Text text = rt.GameObject.AddComponent<Text>();
                text.FontSize = 96;
                text.Color = Color.Black;
                text.Alignment = TextAnchor.MiddleCenter;
                text.Value = "金币<color=#FF0000>奖励</color>\u2603";
            });

            // Samples a grid of 240 by 40 points over the middle of the label. Red counts only
            // right of the centre and black only left of it, so swapped colours, or a tag that
            // colours the whole text, fail.
            int red = 0, black = 0;
            for (int x = 120; x < 600; x += 2)
            {
                for (int y = 600; y < 680; y += 2)
                {
                    Color c = At(picture, x, y);
                    if (IsMostly(c, 'r'))
                    {
                        red += x > 360 ? 1 : 0;
                    }
                    if (Brightness(c) < 0.2f)
                    {
                        black += x < 360 ? 1 : 0;
                    }
                }
            }
            Assert.True(black > 100, $"the black words on the left, {black} samples");
            Assert.True(red > 100, $"the red words on the right, {red} samples");
        }
        finally
        {
            Log.Written -= Listen;
        }
        Assert.Contains(warnings, w => w.Contains("U+2603"));
    }

    /// <summary>
    /// The text is centred in its rectangle, so the position is also the middle of the words.
    /// </summary>
    static Text Label(Transform parent, Vector2 position, Vector2 size, int fontSize, string value, Color color)
    {
        RectTransform rt = RectTransform.Create("Label", parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        Text text = rt.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = value;
        return text;
    }

    [Fact]
    public void APanelOfPlainImagesSpritesAndTextsDrawsInOneCall()
    {
        // An empty canvas gives the baseline; subtracting its draw calls leaves those the panel
        // adds.
        Capture(() => Root(), out GlFrameStats empty);
        Capture(() =>
        {
            RectTransform root = Root();
            Sprite[] sprites = { BuiltInSprites.RoundedRect, BuiltInSprites.Circle, BuiltInSprites.Ring, BuiltInSprites.SoftShadow, BuiltInSprites.GradientVertical };
            for (int i = 0; i < 20; i++)
            {
                // Five columns and four rows: i = 7 gives column 2 and row 1, so (0, -250).
                var at = new Vector2(-300 + i % 5 * 150, -500 + i / 5 * 250);
                Image card = Box(root, at, new Vector2(120, 120), new Color(0.2f + i * 0.04f, 0.5f, 0.8f), sprites[i % sprites.Length]);
                card.Type = i % 5 == 0 ? ImageType.Sliced : ImageType.Simple;
                Box(root, at + new Vector2(0, 70), new Vector2(120, 16), Color.Black);
                Label(root, at, new Vector2(140, 60), 20 + i * 2, $"金币 {i * 125}", Color.White);
            }
        }, out GlFrameStats panel);

        // The same frames with and without the panel: its 60 graphics add one draw a frame (the screenshot's frames and the loading one).
        Assert.InRange(panel.DrawCalls - empty.DrawCalls, 1, 5);
    }

    [Fact]
    public void TextsAndSpritesSpreadOverSeveralGlyphPagesDrawAsAlone()
    {
        static Text Reward(Transform root) => Label(root, new Vector2(0, -560), new Vector2(600, 120), 96, "金币奖励", new Color(1, 0, 0));
        static Image Badge(Transform root) => Box(root, new Vector2(0, -400), new Vector2(80, 80), new Color(1, 0, 0), BuiltInSprites.Circle);
        // Counts red pixels in x 100 to 619 and y 30 to 289, which takes in the badge and most of
        // the reward label's rectangle. The black labels of the crowded scene are centred at y =
        // 940, well above it.
        static int RedIn(Texture2D picture)
        {
            int red = 0;
            for (int x = 100; x < 620; x++)
            {
                for (int y = 30; y < 290; y++)
                {
                    red += IsMostly(At(picture, x, y), 'r') ? 1 : 0;
                }
            }
            return red;
        }
        var alone = Capture(() =>
        {
            RectTransform root = Root();
            Box(root, Vector2.Zero, new Vector2(720, 1280), Color.White);
            Reward(root);
            Badge(root);
        });
        // The same label and badge, but with the flood of glyphs made between them, so the two may
        // end up on different pages and must still look as they do alone.
        var crowded = Capture(() =>
        {
            RectTransform root = Root();
            Box(root, Vector2.Zero, new Vector2(720, 1280), Color.White);
            Reward(root);
            // Every glyph of the bundled subset at a large size: several pages' worth, so the badge's sprite lands on a later one.
            int[] all = BundledFont.ReadCharset(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", BundledFont.CharsetFile)));
            for (int i = 0; i < all.Length; i += 4)
            {
                string part = string.Concat(all.Skip(i).Take(4).Select(char.ConvertFromUtf32));
                Label(root, new Vector2(0, 300), new Vector2(700, 200), 120, part, Color.Black);
            }
            Badge(root);
        });

        // The plain scene sets the expected count. The floor of 1000 keeps two empty pictures from
        // passing as equal, and 2% leaves room for small differences at the edges.
        int expected = RedIn(alone);
        Assert.True(expected > 1000, $"the label and badge alone, {expected} red pixels");
        Assert.InRange(RedIn(crowded), expected * 0.98, expected * 1.02);
    }
}
