/*
 * Checks that WindowSizing.Fit keeps to 9:16 and at most 540x960: a 1366x768 display gives
 * 387x688, 300x300 gives 180x320, and 0x0 gives the full 540x960.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1400, 540, 960)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(1366, 768, 387, 688)]
    [InlineData(1024, 600, 297, 528)]
    [InlineData(400, 1000, 360, 640)]
    [InlineData(300, 300, 180, 320)]
    [InlineData(0, 0, 540, 960)]
    public void OpensAPortraitWindowThatFitsTheDisplay(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Fit(dw, dh));
    }
}
