using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace IdleRange.Engine;

/// <summary>
/// Identifiers and keys of the build from "settings.json" in the assets folder, each overridable by
/// IDLERANGE_ plus its name in upper snake case. A malformed file makes every <see cref="Get"/>
/// raise <see cref="InvalidDataException"/>.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "IDLERANGE_";

    // Per run, so a test's settings stay with its own host.

    readonly IReadOnlyDictionary<string, string> values;
    readonly Func<string, string?> environment;
    readonly string? error;

    BuildSettings(IReadOnlyDictionary<string, string> values, string origin, Func<string, string?>? environment, string? error = null)
    {
        this.values = values;
        this.error = error;
        Origin = origin;
        this.environment = environment ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>The settings of this run: the file beside the binary, unless a test or host set others (null reads the file again).</summary>
    [AllowNull]
    public static BuildSettings Current
    {
        get
        {
            Slot slot = RunScope.Get<Slot>();
            return slot.Settings ??= Load(DefaultPath);
        }
        set => RunScope.Get<Slot>().Settings = value;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    /// <summary>Where the values came from, for messages.</summary>
    public string Origin { get; }

    /// <summary>Reads a settings file; a missing file gives no values (the environment may still give them).</summary>
    public static BuildSettings Load(string path, Func<string, string?>? environment = null)
    {
        string origin = Path.GetFileName(path);
        if (!File.Exists(path))
        {
            return new BuildSettings(new Dictionary<string, string>(), origin, environment);
        }
        return Parse(File.ReadAllText(path, Encoding.UTF8), origin, environment);
    }

    /// <summary>Reads settings from JSON text: one object whose members are strings.</summary>
    public static BuildSettings Parse(string json, string origin = "settings", Func<string, string?>? environment = null)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Broken($"{origin} must hold one JSON object", origin, environment);
            }
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    return Broken($"{origin}: the setting \"{p.Name}\" must be a string", origin, environment);
                }
                values[p.Name] = p.Value.GetString()!;
            }
        }
        catch (JsonException e)
        {
            return Broken($"{origin} is not valid JSON: {e.Message}", origin, environment);
        }
        return new BuildSettings(values, origin, environment);
    }

    static BuildSettings Broken(string error, string origin, Func<string, string?>? environment)
    {
        Log.Error("Build settings: " + error);
        return new BuildSettings(new Dictionary<string, string>(), origin, environment, error);
    }

    /// <summary>The environment variable that overrides a setting.</summary>
    public static string EnvironmentName(string name)
    {
        var sb = new StringBuilder(EnvironmentPrefix);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsUpper(c) && i > 0 && !char.IsUpper(name[i - 1]))
            {
                sb.Append('_');
            }
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>The environment's value if set and not empty, else the file's, else null; <see cref="InvalidDataException"/> if the file was unreadable.</summary>
    public string? Get(string name)
    {
        if (error != null)
        {
            throw new InvalidDataException(error);
        }
        string? env = environment(EnvironmentName(name));
        if (!string.IsNullOrEmpty(env))
        {
            return env;
        }
        return values.TryGetValue(name, out string? v) && v.Length > 0 ? v : null;
    }

    /// <summary>The value, or a <see cref="KeyNotFoundException"/> naming the file and the variable.</summary>
    public string GetRequired(string name) =>
        Get(name) ?? throw new KeyNotFoundException(
            $"the setting \"{name}\" is missing: set it in {Origin} or in the environment variable {EnvironmentName(name)}");

    sealed class Slot
    {
        public volatile BuildSettings? Settings;
    }
}
