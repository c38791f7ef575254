using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), options);

    /// <summary>Writes the same compact JSON as <see cref="ToJson"/> as UTF-8, with no text in between.</summary>
    public static void WriteJson(Utf8JsonWriter writer, object record) => JsonSerializer.Serialize(writer, record, record.GetType(), options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not a JSON object of that shape.</summary>
    public static T FromJson<T>(string json) where T : new() =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("JSON text is null");

    /// <summary>
    /// Reads a record member by member: a member that does not fit its field keeps the
    /// constructor's value and is named in <paramref name="unreadable"/>. Throws
    /// <see cref="JsonException"/> only when the text is not a JSON object.
    /// </summary>
    public static T FromJsonByField<T>(string json, List<string> unreadable) where T : new()
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"JSON {doc.RootElement.ValueKind} where a record object is expected");
        }
        var record = new T();
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            FieldInfo? field = typeof(T).GetField(p.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null || field.IsInitOnly)
            {
                continue;
            }
            try
            {
                field.SetValue(record, p.Value.Deserialize(field.FieldType, options));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                unreadable.Add(p.Name);
            }
        }
        return record;
    }

    public static object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, options) ?? throw new JsonException("JSON text is null");

    /// <summary>Records are their fields, a base class's first: properties never reach the stored text.</summary>
    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo field)
            {
                info.Properties.RemoveAt(i);
                continue;
            }
            int depth = 0;
            for (Type? t = field.DeclaringType; t != null; t = t.BaseType)
            {
                depth++;
            }
            info.Properties[i].Order = depth;
        }
    }
}
