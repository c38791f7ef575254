namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// The render texture the picture is drawn into, at the letterboxed size when the window is larger, so a big window
/// stays sharp.
/// </summary>
public sealed class PictureTarget : IDisposable
{
    // The picture's coordinates stay reference pixels either way.

    RL.RenderTexture2D texture;
    bool loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Target pixels per reference pixel.</summary>
    public float Scale => Width / (float)Screen.ReferenceWidth;

    public RL.RenderTexture2D Texture => texture;

    /// <summary>The size wanted for a letterbox: never below the reference size.</summary>
    public static (int Width, int Height) SizeFor(Letterbox box)
    {
        if (box.Width <= Screen.ReferenceWidth)
        {
            return (Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
        return (box.Width, (int)MathF.Round(box.Width * (float)Screen.ReferenceHeight / Screen.ReferenceWidth));
    }

    /// <summary>Reloads the texture when the wanted size changed.</summary>
    public void Ensure(Letterbox box)
    {
        var (w, h) = SizeFor(box);
        if (loaded && w == Width && h == Height)
        {
            return;
        }
        Unload();
        texture = Rl.LoadRenderTexture(w, h);
        Rl.SetTextureFilter(texture.Texture, RL.TextureFilter.Bilinear);
        Width = w;
        Height = h;
        loaded = true;
    }

    /// <summary>Writes the picture as PNG; false (and logged) when its folder cannot be made or raylib could not write it.</summary>
    public bool SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        RL.Image image = Rl.LoadImageFromTexture(texture.Texture);
        Rl.ImageFlipVertical(ref image);
        Rl.ImageFormat(ref image, RL.PixelFormat.UncompressedR8G8B8);
        bool ok = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"Could not write the screenshot {path}");
        }
        return ok;
    }

    void Unload()
    {
        if (loaded)
        {
            Rl.UnloadRenderTexture(texture);
            loaded = false;
        }
    }

    public void Dispose() => Unload();
}
