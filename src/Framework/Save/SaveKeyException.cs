namespace TORVENFramework;

/// <summary>The save cipher key is missing or malformed; the game cannot start without it.</summary>
public sealed class SaveKeyException(string problem) : Exception(
    $"Cannot start: {problem}. Set the environment variable {SaveKeySetting.EnvironmentVariable} or the member " +
    $"\"{SaveKeySetting.SettingName}\" of {SaveKeySetting.SettingsFile} beside the binary to the {SaveCipher.KeyLength}-character key.");
