using StbImageSharp;

namespace IdleRange.Engine.UI;

/// <summary>Reads PNG (and the other formats stb_image knows) into RGBA8 textures.</summary>
public static class PngDecoder
{
    public static Texture2D Decode(byte[] bytes, string name = "")
    {
        ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    public static Texture2D Load(string file) => Decode(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));

    /// <summary>A file as a sprite over the whole picture, named after the file.</summary>
    public static Sprite LoadSprite(string file) => Sprite.Create(Load(file));
}
