using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests;

/// <summary>
/// Runs a test body while a small window of the game's own kind (SDL3, rlgl on its GL context)
/// is open, for tests that upload textures or meshes.
/// </summary>
static class GlWindow
{
    public static T Run<T>(string title, Func<T> body)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("These tests need a display: run them under xvfb-run -a");
        }
        using SdlWindow? window = SdlWindow.Open(title, (64, 64));
        Assert.NotNull(window);
        return body();
    }
}
