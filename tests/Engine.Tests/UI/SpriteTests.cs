/*
 * Checks how sprites and textures are loaded, drawn and validated. The file test encodes its own
 * small PNG with the helpers at the end, stores it in a temporary assets folder and loads it by
 * path through Resources. The remaining tests look at the built-in sprites, by path and by pixel,
 * and at the arguments that Sprite.Create and Texture2D must refuse.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class SpriteTests
{
    [Fact]
    public void APngFileInTheAssetsLoadsAsATextureAndAsASprite()
    {
        // A fresh GUID keeps this folder apart from those of other runs, so the recursive delete
        // at the end removes nothing else.
        string assets = Path.Combine(Path.GetTempPath(), "idlerange-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Texture"));
        try
        {
            File.WriteAllBytes(Path.Combine(assets, "Texture", "dot.png"), Png(2, 2, new byte[]
            {
                255, 0, 0, 255, 0, 255, 0, 255,
                0, 0, 255, 255, 255, 255, 255, 0,
            }));
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes the folder it reads from.
            using var host = new HeadlessHost(new EngineOptions { AssetsPath = assets });

            Texture2D? texture = Resources.Load<Texture2D>("Texture/dot");
            Sprite? sprite = Resources.Load<Sprite>("Texture/dot");

            Assert.NotNull(texture);
            Assert.Equal(Color.Red, texture!.GetPixel(0, 0));
            // Blue is the first pixel of the second row written, so y counts downwards from the
            // top.
            Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
            Assert.Equal(0f, texture.GetPixel(1, 1).A);
            Assert.Equal("dot", sprite!.Name);
            Assert.Equal(new Rect(0, 0, 2, 2), sprite.Rect);
        }
        finally
        {
            Directory.Delete(assets, true);
        }
    }

    [Theory]
    [InlineData("rounded_rect")]
    [InlineData("circle")]
    [InlineData("ring")]
    [InlineData("soft_shadow")]
    [InlineData("gradient_v")]
    [InlineData("grey_btn_bg")]
    public void BuiltInSpritesLoadByPathWithTheirName(string name)
    {
        using var host = new HeadlessHost();

        Sprite? sprite = Resources.Load<Sprite>("Texture/" + name);

        Assert.NotNull(sprite);
        Assert.Equal(name, sprite!.Name);
        // Loading by path must hand back the very instance the table supplies, not an equal copy.
        Assert.Same(BuiltInSprites.All[name](), sprite);
    }

    [Fact]
    public void RoundedShapesAreOpaqueInsideAndClearBeyondTheirCorners()
    {
        Texture2D rounded = BuiltInSprites.RoundedRect.Texture;
        Texture2D grey = BuiltInSprites.GreyButton.Texture;
        Texture2D ring = BuiltInSprites.Ring.Texture;

        Assert.Equal(1f, rounded.GetPixel(32, 32).A);
        Assert.Equal(0f, rounded.GetPixel(0, 0).A);
        Assert.Equal(1f, grey.GetPixel(48, 48).A);
        Assert.Equal(0f, grey.GetPixel(0, 95).A);
        Assert.True(grey.GetPixel(48, 93).R < grey.GetPixel(48, 10).R, "the rim is darker than the face");
        // The centre of the ring is hollow, while a point three pixels from the edge lies on its
        // band.
        Assert.Equal(0f, ring.GetPixel(64, 64).A);
        Assert.Equal(1f, ring.GetPixel(64, 3).A);
        Assert.Equal(new System.Numerics.Vector4(22), BuiltInSprites.RoundedRect.Border);
    }

    [Fact]
    public void SpriteBordersMustFitTheirRectangle()
    {
        var texture = new Texture2D(10, 10);

        // Opposite borders of 6 and 6 need 12 pixels, but the texture is 10 wide.
        Assert.Throws<ArgumentException>(() => Sprite.Create(texture, border: new System.Numerics.Vector4(6, 0, 6, 0)));
        // Starting at 5 with a width of 6, the rectangle ends at 11, past the texture's 10.
        Assert.Throws<ArgumentException>(() => Sprite.Create(texture, new Rect(5, 5, 6, 5)));
        // Two by two RGBA pixels take 16 bytes, so 3 cannot fill them.
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 2, new byte[3]));
    }

    /// <summary>Encodes RGBA8 rows (top first) as a minimal PNG.</summary>
    static byte[] Png(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // PNG puts a filter type before every row; 0 means the bytes are stored unfiltered.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }
        var compressed = new MemoryStream();
        // The compressor must be closed before its output is read, or the end of the zlib data
        // would be missing; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Eight bits per channel, then colour type 6 for RGBA. The last three header bytes stay
        // zero: standard compression, standard filtering and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// Writes one PNG chunk. The length counts the data alone, whereas the checksum covers the four
    /// type letters as well, so type and data are joined first.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] body = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc32(body));
        s.Write(len);
    }

    /// <summary>
    /// Computes the CRC-32 that PNG requires, bit by bit from the lowest bit, starting with all
    /// ones and inverting the result.
    /// </summary>
    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
