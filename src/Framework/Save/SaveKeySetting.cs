namespace TORVENFramework;

/// <summary>
/// The save cipher key is the build setting "saveKey": the settings file beside the binary, or the
/// environment variable that overrides it, so a build can be keyed without touching its files.
/// </summary>
public static class SaveKeySetting
{
    public const string SettingName = "saveKey";

    public static string EnvironmentVariable => BuildSettings.EnvironmentName(SettingName);

    public static string SettingsFile => "assets/" + BuildSettings.FileName;

    /// <summary>The key of this run's settings, null if there is none; an unreadable settings file stops start-up.</summary>
    public static string? Read() => Read(BuildSettings.Current);

    /// <summary>The key of <paramref name="settings"/>, for a check made before any run starts.</summary>
    public static string? Read(BuildSettings settings)
    {
        try
        {
            return settings.Get(SettingName);
        }
        catch (InvalidDataException e)
        {
            throw new SaveKeyException($"the settings cannot be read ({e.Message})");
        }
    }
}
