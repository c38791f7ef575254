namespace IdleRange.Engine;

/// <summary>
/// Resources by path ("UI/gamepanel", "Audio/tap", "Localization/English"): first the builders
/// that content code registered, then files under the assets folder by kind folder and name.
/// Results are cached per loop; an absent resource is null, never an exception.
/// </summary>
public sealed class ResourceStore
{
    static readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> built = new(StringComparer.Ordinal);
    readonly Dictionary<string, object?> decoded = new(StringComparer.Ordinal);
    readonly Dictionary<(string, Type), object?> cache = new();
    readonly string assetsPath;

    internal ResourceStore(string assetsPath)
    {
        this.assetsPath = assetsPath;
    }

    /// <summary>Registers a builder for a path; templates built with <see cref="Templates"/> are the usual result.</summary>
    public static void Register(string path, Func<object> builder)
    {
        lock (builders)
        {
            builders[Normalize(path)] = builder;
        }
    }

    /// <summary>Registers a template built once per loop when first loaded.</summary>
    public static void RegisterTemplate(string path, Action<GameObject> fill)
    {
        string name = Normalize(path).Split('/')[^1];
        Register(path, () => Templates.Build(name, fill));
    }

    public static bool IsRegistered(string path)
    {
        lock (builders)
        {
            return builders.ContainsKey(Normalize(path));
        }
    }

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        string key = Normalize(path);
        if (cache.TryGetValue((key, type), out object? hit))
        {
            return hit;
        }
        object? result = Build(key, type) ?? ReadFile(key, type);
        cache[(key, type)] = result;
        return result;
    }

    /// <summary>Forgets cached results so later loads build or read again.</summary>
    public void Clear()
    {
        cache.Clear();
        built.Clear();
        decoded.Clear();
    }

    /// <summary>The registered builder's result as the asked type; built once per path, whatever types are asked.</summary>
    object? Build(string key, Type type)
    {
        if (!built.TryGetValue(key, out object? made))
        {
            made = RunBuilder(key);
            built[key] = made;
        }
        if (made == null)
        {
            return null;
        }
        return type.IsInstanceOfType(made) ? made : Convert(made, type);
    }

    static object? RunBuilder(string key)
    {
        Func<object>? builder;
        lock (builders)
        {
            builders.TryGetValue(key, out builder);
        }
        if (builder == null)
        {
            return null;
        }
        try
        {
            return builder();
        }
        catch (Exception e)
        {
            Log.Error($"Resource '{key}' failed to build: {e}");
            return null;
        }
    }

    static object? Convert(object built, Type type)
    {
        if (built is GameObject go && typeof(Component).IsAssignableFrom(type))
        {
            return go.GetComponent(type);
        }
        return null;
    }

    object? ReadFile(string key, Type type)
    {
        var candidates = new List<(string[] Extensions, Func<string, object?> Decode)>();
        if (type == typeof(object))
        {
            foreach (Type t in ResourceDecoders.Types)
            {
                ResourceDecoders.TryGet(t, out var d);
                candidates.Add(d);
            }
        }
        else if (ResourceDecoders.TryGet(type, out var decoder))
        {
            candidates.Add(decoder);
        }
        string basePath = Path.Combine(assetsPath, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (var (extensions, decode) in candidates)
        {
            foreach (string ext in extensions)
            {
                string file = basePath + ext;
                if (!File.Exists(file))
                {
                    continue;
                }
                // One file can decode as several types (a PNG as a texture and as a sprite): reuse only a fitting result.
                if (decoded.TryGetValue(file, out object? known) && (known == null || type.IsInstanceOfType(known)))
                {
                    return known;
                }
                object? result = null;
                try
                {
                    result = decode(file);
                }
                catch (Exception e)
                {
                    Log.Error($"Resource '{key}' could not be decoded from {Path.GetFileName(file)}: {e.Message}");
                }
                decoded[file] = result;
                return result;
            }
        }
        return null;
    }

    static string Normalize(string path)
    {
        string p = path.Replace('\\', '/').Trim('/');
        int dot = p.LastIndexOf('.');
        return dot > p.LastIndexOf('/') ? p[..dot] : p;
    }
}
