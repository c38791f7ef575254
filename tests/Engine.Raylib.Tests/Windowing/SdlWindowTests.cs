/*
 * Opens a real window and asks SDL which buffers its GL context received, expecting no depth bits
 * but at least eight bits of red.
 */
using IdleRange.Engine.Raylib.Windowing;
using SDL;
using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class SdlWindowTests
{
    [Fact]
    public unsafe void TheWindowHoldsNoDepthBufferOfItsOwnSinceOnlyThePictureIsDrawnIntoIt()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("This test opens a window: run it under xvfb-run -a");
        }
        using SdlWindow? window = SdlWindow.Open("depth test", (64, 64));
        Assert.NotNull(window);

        // Starting at -1 keeps an attribute that was never written from passing as a depth of 0.
        int depth = -1, colour = -1;
        Assert.True(SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, &depth));
        Assert.True(SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, &colour));

        Assert.Equal(0, depth);
        Assert.True(colour >= 8, $"the window still has colour ({colour} bits of red)");
    }
}
