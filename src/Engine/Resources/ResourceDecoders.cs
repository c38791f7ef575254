using System.Collections.Concurrent;

namespace IdleRange.Engine;

/// <summary>
/// How resource files become objects, by the type asked for: the extensions to look for and a
/// decoder. Engine modules register theirs here (text here; audio clips and textures beside
/// their types).
/// </summary>
public static class ResourceDecoders
{
    static readonly ConcurrentDictionary<Type, (string[] Extensions, Func<string, object?> Decode)> decoders = new();

    static ResourceDecoders()
    {
        Register(new[] { ".txt", ".json", ".bytes", ".csv", ".xml" }, file =>
            new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
        BuiltInDecoders.RegisterAll();
    }

    public static void Register<T>(string[] extensions, Func<string, T?> decode) where T : class =>
        decoders[typeof(T)] = (extensions, decode);

    internal static bool TryGet(Type type, out (string[] Extensions, Func<string, object?> Decode) decoder)
    {
        if (decoders.TryGetValue(type, out decoder))
        {
            return true;
        }
        foreach (var (t, d) in decoders)
        {
            if (type.IsAssignableFrom(t))
            {
                decoder = d;
                return true;
            }
        }
        return false;
    }

    internal static IEnumerable<Type> Types => decoders.Keys;
}
