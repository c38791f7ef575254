using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleRange.Engine;

/// <summary>
/// JSON for saved records: public fields in declaration order, compact. Reading assigns whole
/// numbers to integer members, leaves members missing from the text at what the constructor gave
/// them, and ignores members it does not know.
/// </summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        PropertyNameCaseInsensitive = false,
        IgnoreReadOnlyProperties = true,
        IgnoreReadOnlyFields = true,
    };

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not a JSON object of that shape.</summary>
    public static T FromJson<T>(string json) where T : new() =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("JSON text is null");

    public static object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, options) ?? throw new JsonException("JSON text is null");
}
