/*
 * Drives a real window through minimising, fullscreen, loss of focus and covering, and checks how
 * the game loop and the drawing respond. Each test passes a script to WindowManagerSession.Run,
 * which runs it on a second thread while the window's loop occupies the test's own. The scripts
 * follow one pattern: change the window with xdotool or another window, wait for the engine to
 * notice, then compare counters over a stretch of real time with Watch or look at a screenshot.
 */
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.Engine.UI;
using IdleRange.Tests;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

/// <summary>
/// The window under a real window manager: minimised it pauses and barely wakes, fullscreen fills
/// the display letterboxed, and losing focus or being covered rests the drawing while game time
/// goes on; each undoes cleanly.
/// </summary>
public sealed class WindowManagerTests
{
    [Fact]
    public void MinimisedTheGameIsPausedDrawsNothingWakesOnlyAFewTimesASecondAndResumesWhenRestored()
    {
        WindowManagerSession.Run(s =>
        {
            s.Xdotool("windowminimize", s.Window);
            s.WaitUntil("the game pauses", () => s.Loop.App.IsPaused);
            // Lets a frame already under way finish, since the counts below must be exactly zero.
            Thread.Sleep(300);

            WindowManagerSession.Span minimised = s.Watch(2);

            Assert.Equal(0, minimised.Frames);
            Assert.Equal(0, minimised.Presented);
            Assert.Equal(0, minimised.GameSeconds);
            double wakesPerSecond = minimised.MinimisedWakes / minimised.WallSeconds;
            // The wake interval in milliseconds gives the nominal rate as 1000 divided by it;
            // twice that is tolerated.
            Assert.True(wakesPerSecond <= 2 * 1000.0 / FramePacer.MinimisedWakeMilliseconds, $"{wakesPerSecond:0.0} wake-ups a second while minimised");
            Assert.True(minimised.MinimisedWakes > 0, "the host never woke to look for a quit");

            s.Xdotool("windowactivate", s.Window);
            s.WaitUntil("the game resumes", () => !s.Loop.App.IsPaused && s.Loop.App.IsFocused);
            WindowManagerSession.Span restored = s.Watch(1);
            // The session's target is 120 frames a second, so 30 leaves ample room for a slow
            // machine.
            Assert.True(restored.Frames > 30, $"{restored.Frames} frames in the second after restoring");
            Assert.InRange(restored.GameSeconds, restored.WallSeconds * 0.7, restored.WallSeconds * 1.3);
        });
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void TheFullscreenKeyFillsTheDisplayWithTheLetterboxedPictureAndTheSecondPressGoesBack(string key)
    {
        WindowManagerSession.Run(s =>
        {
            Assert.Equal((540, 960), s.Host.WindowSize);
            s.Xdotool("windowactivate", "--sync", s.Window);

            s.Xdotool("key", "--window", s.Window, key);
            s.WaitUntil("the window fills the display", () => s.Host.WindowSize == (1280, 1400));
            // The new size can be reported before a frame of that size is on the display, so the
            // screenshot waits a little.
            Thread.Sleep(500);

            // At the 9:16 shape of the 540 x 960 window, 1400 rows give a picture about 787 wide,
            // leaving bars of about 246 on either side.
            Letterbox box = Letterbox.Fit(1280, 1400);
            Texture2D shot = s.Screenshot();
            int middle = 700;
            Assert.True(IsPicture(shot.GetPixel(box.X + box.Width / 2, middle)), "no picture in the middle of the display");
            // The edge probes keep three pixels' distance from the box's border, inside and
            // outside, so rounding or blending at the border does not decide the result.
            Assert.True(IsPicture(shot.GetPixel(box.X + 3, middle)), "the picture does not reach the left edge of its box");
            Assert.True(IsPicture(shot.GetPixel(box.X + box.Width - 4, middle)), "the picture does not reach the right edge of its box");
            Assert.False(IsPicture(shot.GetPixel(box.X - 4, middle)), "no bar left of the picture");
            Assert.False(IsPicture(shot.GetPixel(box.X + box.Width + 3, middle)), "no bar right of the picture");
            Assert.False(IsPicture(shot.GetPixel(20, middle)));

            s.Xdotool("key", "--window", s.Window, key);
            s.WaitUntil("the window is back to its size", () => s.Host.WindowSize == (540, 960));
        });
    }

    [Fact]
    public void AnotherWindowTakingTheFocusRestsTheDrawingWhileGameTimeGoesOnAndFocusBackEndsTheRest()
    {
        WindowManagerSession.Run(s =>
        {
            WindowManagerSession.Span focused = s.Watch(1);
            // The counters are read one after another while the loop keeps running on its own
            // thread, so a difference of two frames is allowed.
            Assert.True(focused.Presented >= focused.Frames - 2, $"{focused.Presented} of {focused.Frames} frames drawn with the focus");

            // Stays open until the script ends, so the window must later win the focus back from a
            // rival that still exists.
            using var other = OtherWindow.Open(s.Display);
            s.WaitUntil("the window goes to the background", () => s.Loop.Drawing.InBackground);
            Thread.Sleep(200);
            WindowManagerSession.Span background = s.Watch(2);

            Assert.False(s.Loop.App.IsPaused);
            // More than 60 frames in two seconds shows the game loop still stepping, while the
            // checks below show most of those frames going undrawn.
            Assert.True(background.Frames > 60, $"only {background.Frames} game frames in the background");
            Assert.InRange(background.GameSeconds, background.WallSeconds * 0.8, background.WallSeconds * 1.2);
            double drawnPerSecond = background.Presented / background.WallSeconds;
            Assert.InRange(drawnPerSecond, DrawPacing.RestFrameRate * 0.5, DrawPacing.RestFrameRate * 1.2);
            Assert.True(background.Presented < background.Frames / 2, $"{background.Presented} of {background.Frames} frames drawn in the background");

            s.Xdotool("windowactivate", "--sync", s.Window);
            s.WaitUntil("the window comes back to the foreground", () => !s.Loop.Drawing.InBackground);
            WindowManagerSession.Span back = s.Watch(1);
            Assert.True(back.Presented >= back.Frames - 2, $"{back.Presented} of {back.Frames} frames drawn with the focus back");
        });
    }

    [Fact]
    public void AWindowFullyCoveredByAnotherRestsEvenWithTheFocusAndUncoveringItEndsTheRest()
    {
        WindowManagerSession.Run(s =>
        {
            // Covers the whole 1280 x 1400 display; leaving the block closes it and so uncovers
            // the game's window.
            using (OtherWindow.Open(s.Display, "1280x1400+0+0"))
            {
                s.WaitUntil("the window goes to the background", () => s.Loop.Drawing.InBackground);
                // Gives the focus back without raising the window, which leaves being covered as
                // the one reason to rest. Using windowactivate here would bring it to the front
                // and spoil the test.
                s.Xdotool("windowfocus", "--sync", s.Window);
                Thread.Sleep(500);

                WindowManagerSession.Span covered = s.Watch(1);

                Assert.True(s.Loop.Drawing.InBackground, "a covered window with the focus draws at full rate");
                Assert.True(covered.Presented < covered.Frames / 2, $"{covered.Presented} of {covered.Frames} frames drawn while covered");
            }
            s.WaitUntil("the uncovered window comes back to the foreground", () => !s.Loop.Drawing.InBackground);
        });
    }

    /// <summary>
    /// Allows 0.08 per channel, about 20 steps of 255, for conversion on the way through the
    /// display. A black bar still fails, its green being 0.8 away.
    /// </summary>
    static bool IsPicture(Color c) =>
        Math.Abs(c.R - WindowManagerSession.Picture.R) < 0.08f && Math.Abs(c.G - WindowManagerSession.Picture.G) < 0.08f && Math.Abs(c.B - WindowManagerSession.Picture.B) < 0.08f;

    /// <summary>A small window of another program (xmessage), which the window manager gives the focus.</summary>
}
