using System.Numerics;
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

/// <summary>
/// Builds a scene, draws it in a real raylib window for a few frames and returns the saved
/// picture. Needs a display: CI runs the tests under xvfb-run; without one the test fails and says so.
/// </summary>
static class WindowPicture
{
    static int scenes;

    public static Texture2D Capture(Action build, int windowWidth = 540, int windowHeight = 960, int frames = 3) =>
        Capture(build, out _, windowWidth, windowHeight, frames);

    /// <summary>As above, with the GL work of all the frames drawn.</summary>
    public static Texture2D Capture(Action build, out GlFrameStats gl, int windowWidth = 540, int windowHeight = 960, int frames = 3)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Assert.Fail("These tests draw in a real window and no display is set: run them under xvfb-run -a -s \"-screen 0 1280x1400x24\"");
        }
        string shot = Path.Combine(Path.GetTempPath(), $"idlerange-picture-{Guid.NewGuid():N}.png");
        using var host = new HeadlessHost();
        string scene = "Picture" + Interlocked.Increment(ref scenes);
        SceneRegistry.Register(scene, _ => build());
        host.Loop.Scenes.LoadAsync(scene);
        var window = new RaylibHost(host.Loop, new HostOptions
        {
            WindowSize = (windowWidth, windowHeight),
            ScreenshotPath = shot,
            ScreenshotFrames = frames,
            Audio = false,
        });
        int code = window.Run();
        gl = window.GlTotals;
        Assert.True(code == 0, $"The window run ended with exit code {code}");
        try
        {
            return PngDecoder.Load(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>The picture's pixel under a screen point of the engine (reference pixels, origin bottom-left).</summary>
    public static Color At(Texture2D picture, Vector2 screen)
    {
        float k = picture.Width / (float)Screen.ReferenceWidth;
        int x = Math.Clamp((int)(screen.X * k), 0, picture.Width - 1);
        int y = Math.Clamp((int)((Screen.ReferenceHeight - screen.Y) * k), 0, picture.Height - 1);
        return picture.GetPixel(x, y);
    }

    public static Color At(Texture2D picture, float x, float y) => At(picture, new Vector2(x, y));

    public static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>True when the colour is clearly the given channel's: that one high, the others low.</summary>
    public static bool IsMostly(Color c, char channel)
    {
        (float main, float a, float b) = channel switch
        {
            'r' => (c.R, c.G, c.B),
            'g' => (c.G, c.R, c.B),
            _ => (c.B, c.R, c.G),
        };
        return main > 0.35f && main > a * 2 + 0.05f && main > b * 2 + 0.05f;
    }
}
