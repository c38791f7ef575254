using System.Text.Json;

namespace TORVENFramework;

/// <summary>
/// Where the save cipher key comes from: the environment variable wins over the settings file
/// shipped beside the binary, so a build can be keyed without touching its files.
/// </summary>
public static class SaveKeySetting
{
    public const string EnvironmentVariable = "IDLERANGE_SAVE_KEY";
    public const string SettingName = "saveKey";
    public const string SettingsFile = "assets/settings.json";

    /// <summary>The key from the environment or the default settings file, null if neither has one.</summary>
    public static string? Read() =>
        Read(Environment.GetEnvironmentVariable(EnvironmentVariable), Path.Combine(AppContext.BaseDirectory, SettingsFile));

    /// <summary>The override if it is set, else the settings file's member, else null.</summary>
    public static string? Read(string? environmentValue, string settingsPath)
    {
        if (!string.IsNullOrEmpty(environmentValue))
        {
            return environmentValue;
        }
        if (!File.Exists(settingsPath))
        {
            return null;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(settingsPath));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(SettingName, out JsonElement v)
                && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        }
        catch (JsonException e)
        {
            throw new SaveKeyException($"the settings file {SettingsFile} is not JSON ({e.Message})");
        }
    }
}
