/*
 * Maps each engine texture object to a GPU texture for the drawing code, which calls Get whenever
 * it needs a handle. Get uploads or refreshes as needed and stamps the entry with the current
 * frame number; EndFrame advances that number and periodically sweeps out entries whose stamp is
 * too old. A handle from Get should therefore be fetched anew for each use, not stored across
 * frames.
 */
namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again whenever a texture's
/// version changes; textures not drawn for a while are unloaded so dropped sprites free their memory.
/// </summary>
public sealed class TextureCache : IDisposable
{
    const int EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity: two textures with equal pixels get an entry each, and the key
    /// keeps its texture alive until eviction.
    /// </summary>
    readonly Dictionary<UI.Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<UI.Texture2D> stale = new();
    int frame;

    sealed class Entry
    {
        public RL.Texture2D Texture;
        public int Version;
        public int LastUsed;
    }

    public int Count => entries.Count;

    public unsafe RL.Texture2D Get(UI.Texture2D source)
    {
        if (!entries.TryGetValue(source, out Entry? e))
        {
            e = new Entry { Texture = Upload(source), Version = source.Version };
            entries[source] = e;
        }
        else if (e.Version != source.Version)
        {
            // Overwrites the existing GPU texture in place, so the handle stays the same; raylib
            // takes the size and format from that handle, so the pixels must still match them.
            fixed (byte* pixels = source.Pixels)
            {
                Rl.UpdateTexture(e.Texture, pixels);
            }
            e.Version = source.Version;
        }
        e.LastUsed = frame;
        return e.Texture;
    }

    /// <summary>Called once a frame: unloads what has not been drawn recently.</summary>
    public void EndFrame()
    {
        frame++;
        // With a sweep every 60 frames, a texture last used in frame 0 survives the sweep at 600
        // (600 is not above the limit) and goes at 660.
        if (frame % 60 != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (source, e) in entries)
        {
            if (frame - e.LastUsed > EvictAfterFrames)
            {
                stale.Add(source);
            }
        }
        foreach (UI.Texture2D source in stale)
        {
            Rl.UnloadTexture(entries[source].Texture);
            entries.Remove(source);
        }
    }

    static unsafe RL.Texture2D Upload(UI.Texture2D source)
    {
        fixed (byte* pixels = source.Pixels)
        {
            var image = new RL.Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            RL.Texture2D texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, RL.TextureFilter.Bilinear);
            Rl.SetTextureWrap(texture, RL.TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (Entry e in entries.Values)
        {
            Rl.UnloadTexture(e.Texture);
        }
        entries.Clear();
    }
}
