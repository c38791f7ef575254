using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Cli;

/// <summary>
/// Parameter override files: a JSON object naming any of the <see cref="GameTuning"/> values (case
/// does not matter), e.g. {"ProfitPriceB": 0.16, "HealShare": 0.2, "Guns": [{"Index": 0, "Damage": 60}]};
/// names it does not know are refused, so a typo never passes for a tried change.
/// </summary>
public static class TuningFile
{
    static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
    };

    public static GameTuning Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<GameTuning>(text, json) ?? new GameTuning();
        }
        catch (JsonException e)
        {
            throw new FormatException($"override file: {e.Message}", e);
        }
    }

    public static GameTuning Load(string path) => Parse(File.ReadAllText(path));

    public static string Write(GameTuning tuning) => JsonSerializer.Serialize(tuning, json);

    /// <summary>A copy of <paramref name="tuning"/> with one value changed by name.</summary>
    public static GameTuning With(GameTuning tuning, string name, double value)
    {
        JsonObject node = JsonNode.Parse(Write(tuning))!.AsObject();
        string? key = node.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException($"'{name}' is not a balance value (known: {string.Join(", ", node.Select(p => p.Key))})");
        node[key] = JsonValue.Create(value);
        return Parse(node.ToJsonString());
    }

    /// <summary>The shipped balance's number for a value named as in an override file, or null when it is not a plain number.</summary>
    public static double? Shipped(string name)
    {
        JsonObject node = JsonNode.Parse(Write(new GameTuning()))!.AsObject();
        JsonNode? value = node.FirstOrDefault(p => string.Equals(p.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
        return value is JsonValue v && v.TryGetValue(out double d) ? d : null;
    }

    public static string Label(double value) => value.ToString("G4", CultureInfo.InvariantCulture);
}
