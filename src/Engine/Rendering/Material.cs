using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A shader name and named parameters a backend reads to draw a surface; ints and floats share one
/// table. Every material has "_Color" (white unless set), and an alpha below 1 asks the backend to
/// blend.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    /// <summary>Lit with the directional and ambient light.</summary>
    public const string StandardShader = "Standard";

    /// <summary>Flat colour, no lighting.</summary>
    public const string UnlitShader = "Unlit";

    Dictionary<string, Color> colors;
    // Made on the first write: most materials (and every copy of them) hold only colours.
    Dictionary<string, float>? floats;
    Dictionary<string, Vector4>? vectors;
    // A copy and its source share their tables until either of them writes, so copies that are never tinted cost no tables.
    bool sharesTables;

    public Material(string shader = StandardShader)
    {
        Shader = shader;
        colors = new Dictionary<string, Color> { [ColorProperty] = Color.White };
    }

    /// <summary>A copy with its own parameters, named like its source.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        colors = source.colors;
        floats = source.floats;
        vectors = source.vectors;
        sharesTables = true;
        source.sharesTables = true;
    }

    public string Name { get; set; } = "";

    /// <summary>Which program draws it: "Standard", "Unlit", "UI/HoleMask" ...</summary>
    public string Shader { get; set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>True when the main colour is see-through.</summary>
    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>Bumped on every parameter change, so a backend can cache what it uploads.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => (IReadOnlyDictionary<string, float>?)floats ?? System.Collections.ObjectModel.ReadOnlyDictionary<string, float>.Empty;

    public IReadOnlyDictionary<string, Vector4> Vectors => (IReadOnlyDictionary<string, Vector4>?)vectors ?? System.Collections.ObjectModel.ReadOnlyDictionary<string, Vector4>.Empty;

    public bool HasProperty(string name) => colors.ContainsKey(name) || (floats?.ContainsKey(name) ?? false) || (vectors?.ContainsKey(name) ?? false);

    public void SetColor(string name, Color value)
    {
        OwnTables();
        colors[name] = value;
        Version++;
    }

    /// <summary>The named colour, or white (with a warning) when the material has none.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out Color c) ? c : Missing(name, Color.White);

    public void SetFloat(string name, float value)
    {
        OwnTables();
        (floats ??= new Dictionary<string, float>())[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats != null && floats.TryGetValue(name, out float f) ? f : Missing(name, 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetVector(string name, Vector4 value)
    {
        OwnTables();
        (vectors ??= new Dictionary<string, Vector4>())[name] = value;
        Version++;
    }

    public void SetVector(string name, Vector3 value) => SetVector(name, new Vector4(value, 0));

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0, 0));

    public Vector4 GetVector(string name) => vectors != null && vectors.TryGetValue(name, out Vector4 v) ? v : Missing(name, Vector4.Zero);

    void OwnTables()
    {
        if (!sharesTables)
        {
            return;
        }
        colors = new Dictionary<string, Color>(colors);
        floats = floats == null ? null : new Dictionary<string, float>(floats);
        vectors = vectors == null ? null : new Dictionary<string, Vector4>(vectors);
        sharesTables = false;
    }

    public override string ToString() => $"{Name} ({Shader})";

    T Missing<T>(string name, T fallback)
    {
        Log.Warning($"Material {Name} ({Shader}) has no property {name}");
        return fallback;
    }
}
