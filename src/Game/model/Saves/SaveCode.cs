using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace IdleRange.Game.Model;

/// <summary>
/// The save as one line a player can carry:
/// "IDLERANGE-SAVE-&lt;version&gt;-&lt;body&gt;-&lt;checksum&gt;", the body enciphered as saves
/// are. Spaces and line breaks a paste adds are ignored.
/// </summary>
public static class SaveCode
{
    public const string Mark = "IDLERANGE-SAVE";

    public const int Version = 1;

    public static string Encode(SaveCodeContent content, SaveCipher cipher)
    {
        using var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            writer.WriteString("made", content.Made);
            writer.WriteStartObject("records");
            foreach (var (name, value) in content.Records)
            {
                writer.WriteString(name, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        string body = cipher.Encode(json.GetBuffer().AsSpan(0, (int)json.Length));
        return $"{Mark}-{Version}-{body}-{Checksum(body)}";
    }

    /// <summary>The content of a code, or null with the reason it was refused.</summary>
    public static SaveCodeContent? Decode(string text, SaveCipher cipher, out SaveCodeProblem problem)
    {
        string code = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        string[] parts = code.Split('-');
        problem = SaveCodeProblem.NotACode;
        if (parts.Length != 5 || parts[0] + "-" + parts[1] != Mark || !int.TryParse(parts[2], out int version))
        {
            return null;
        }
        if (version != Version)
        {
            problem = version > Version ? SaveCodeProblem.NewerVersion : SaveCodeProblem.NotACode;
            return null;
        }
        string body = parts[3];
        if (!string.Equals(parts[4], Checksum(body), StringComparison.OrdinalIgnoreCase))
        {
            problem = SaveCodeProblem.Damaged;
            return null;
        }
        problem = SaveCodeProblem.Foreign;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(cipher.Decode(body));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("records", out JsonElement records) || records.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var found = new Dictionary<string, string>();
            foreach (JsonProperty record in records.EnumerateObject())
            {
                if (record.Value.ValueKind != JsonValueKind.String)
                {
                    return null;
                }
                found[record.Name] = record.Value.GetString()!;
            }
            string made = root.TryGetProperty("made", out JsonElement m) && m.ValueKind == JsonValueKind.String ? m.GetString()! : "";
            problem = SaveCodeProblem.None;
            return new SaveCodeContent(made, found);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException or JsonException)
        {
            return null;
        }
    }

    // The body is the save cipher over JSON of the time made and each record's stored value, so a
    // record goes back exactly as kept; the checksum, SHA-256's first 8 bytes in hex, tells a
    // damaged code from one another build enciphered.
    static string Checksum(string body) => Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(body)), 0, 8);
}
