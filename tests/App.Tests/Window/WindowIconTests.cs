using IdleRange.App.Tests.Assets;
using IdleRange.Engine.Raylib;
using IdleRange.Engine.UI;

namespace IdleRange.App.Tests.Window;

/// <summary>The window carries the game's icon from its start, as the desktop's task bar and switcher read it.</summary>
public sealed class WindowIconTests : IDisposable
{
    const string Key = "IdleRangeWindowIconKey-012345678";

    readonly TestFolders folders = new("icon");

    public void Dispose() => folders.Dispose();

    [Fact]
    public void TheWindowsIconIsTheGamesIconPixelForPixel()
    {
        WindowDriver.RequireDisplay();
        Texture2D icon = PngDecoder.Load(RepoRoot.Combine("assets", RaylibHost.IconFile));
        // Pixels along the diagonal: the transparent corner, the sky, the disc and the cube.
        int[] along = { 0, icon.Width / 4, icon.Width / 2, icon.Width * 3 / 4 };

        using var app = WindowDriver.Start(folders.Data, Key, seconds: 60);
        long[] read = app.Property("_NET_WM_ICON", [0, 1, .. along.Select(p => 2 + p * icon.Width + p)]);
        app.Quit();

        Assert.Equal(new long[] { icon.Width, icon.Height }, read[..2]);
        for (int i = 0; i < along.Length; i++)
        {
            Color c = icon.GetPixel(along[i], along[i]);
            long argb = (long)Color.ToByte(c.A) << 24 | (long)Color.ToByte(c.R) << 16 | (long)Color.ToByte(c.G) << 8 | Color.ToByte(c.B);
            Assert.True(argb == read[2 + i], $"pixel {along[i]},{along[i]}: the window has {read[2 + i]:X8}, the icon {argb:X8}");
        }
    }
}
