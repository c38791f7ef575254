using System.Text.Json;
using IdleRange.Tests;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Reads a saved record straight from the stored preferences file, without the game's code: the
/// entry's text is Base64 of AES-256 (ECB, PKCS#7) over the record's compact JSON.
/// </summary>
internal static class PlayRunRecord
{
    public static JsonElement Read(string data, string key, string record)
    {
        string path = Path.Combine(data, PrefsStore.FileName);
        Assert.True(File.Exists(path), $"no stored preferences were written to {path}");
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.True(prefs.RootElement.TryGetProperty(record, out JsonElement entry), $"the stored preferences hold no \"{record}\":\n{File.ReadAllText(path)}");
        string stored = entry.GetProperty("s").GetString()!;

        using JsonDocument json = JsonDocument.Parse(RecordCipher.Decipher(stored, key));
        return json.RootElement.Clone();
    }
}
