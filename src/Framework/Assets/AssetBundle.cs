using System.IO.Compression;

namespace TORVENFramework;

/// <summary>
/// A bundle of assets kept in storage: a zip archive whose entries are named assets. Entries are
/// read on demand as text assets, under their path without the file extension.
/// </summary>
public sealed class AssetBundle
{
    readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    AssetBundle(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IEnumerable<string> AssetNames => entries.Keys;

    /// <summary>Reads a bundle from its bytes; throws <see cref="InvalidDataException"/> for anything but a zip archive.</summary>
    public static AssetBundle FromBytes(string name, byte[] data)
    {
        var bundle = new AssetBundle(name);
        using var archive = new ZipArchive(new MemoryStream(data), ZipArchiveMode.Read);
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }
            using Stream s = entry.Open();
            using var copy = new MemoryStream();
            s.CopyTo(copy);
            bundle.entries[StripExtension(entry.FullName)] = copy.ToArray();
        }
        return bundle;
    }

    /// <summary>The asset of that name (extension optional), or null.</summary>
    public TextAsset? LoadAsset(string name)
    {
        string key = StripExtension(name);
        return entries.TryGetValue(key, out byte[]? bytes) ? new TextAsset(key, bytes) : null;
    }

    static string StripExtension(string path)
    {
        string p = path.Replace('\\', '/');
        int dot = p.LastIndexOf('.');
        return dot > p.LastIndexOf('/') ? p[..dot] : p;
    }
}
