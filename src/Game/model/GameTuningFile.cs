using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleRange.Game.Model;

/// <summary>
/// A balance file: a JSON object naming any <see cref="GameTuning"/> values, case-insensitive (e.g.
/// {"StallSeconds": 30, "Guns": [{"Index": 0, "Damage": 60}]}). Unknown names are refused, so a
/// typo never passes for a tried change.
/// </summary>
public static class GameTuningFile
{
    static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
    };

    /// <summary>The set the text names; the shipped value for every value it leaves out.</summary>
    public static GameTuning Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<GameTuning>(text, json) ?? new GameTuning();
        }
        catch (JsonException e)
        {
            throw new FormatException($"balance file: {e.Message}", e);
        }
    }

    public static GameTuning Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    public static string Write(GameTuning tuning) => JsonSerializer.Serialize(tuning, json);

    /// <summary>The values of <paramref name="tuning"/> that differ from the shipped ones, as "Name=value" pairs.</summary>
    public static string Changes(GameTuning tuning)
    {
        var shipped = JsonSerializer.SerializeToElement(new GameTuning(), json);
        var mine = JsonSerializer.SerializeToElement(tuning, json);
        var changed = new List<string>();
        foreach (JsonProperty p in mine.EnumerateObject())
        {
            string value = p.Value.GetRawText();
            if (value != shipped.GetProperty(p.Name).GetRawText())
            {
                changed.Add($"{p.Name}={value.Replace("\n", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal)}");
            }
        }
        return changed.Count == 0 ? "none (the shipped values)" : string.Join(", ", changed);
    }
}
