using System.Globalization;
using System.Text.Json.Nodes;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Cli;

/// <summary>
/// Balance files for the lab (read by the game's own <see cref="GameTuningFile"/>), and one value of a
/// set changed by name for a sweep.
/// </summary>
public static class TuningFile
{
    public static GameTuning Parse(string text) => GameTuningFile.Parse(text);

    public static GameTuning Load(string path) => GameTuningFile.Load(path);

    public static string Write(GameTuning tuning) => GameTuningFile.Write(tuning);

    /// <summary>A copy of <paramref name="tuning"/> with one value changed by name.</summary>
    public static GameTuning With(GameTuning tuning, string name, double value)
    {
        JsonObject node = JsonNode.Parse(Write(tuning))!.AsObject();
        string? key = node.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException(LabOptions.Closest(name, node.Select(p => p.Key)) is { Length: > 0 } closest
                ? $"'{name}' is not a balance value (did you mean {closest}?)"
                : $"'{name}' is not a balance value (known: {string.Join(", ", node.Select(p => p.Key))})");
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
