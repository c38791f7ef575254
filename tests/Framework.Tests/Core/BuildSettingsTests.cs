/*
 * Checks how BuildSettings combines a JSON file with environment variables. Parse and Load take
 * the environment as a lookup function, so the tests pass their own and leave the process
 * environment alone. A value from the lookup wins over the file, and an unreadable file is
 * reported when a setting is read, not when it is parsed.
 */
using System.Runtime.CompilerServices;

namespace IdleRange.Framework.Tests;

public sealed class BuildSettingsTests
{
    /// <summary>
    /// Answers for a single variable and gives null for others, so a wrongly derived name shows up
    /// as an unset value.
    /// </summary>
    static Func<string, string?> Env(string name, string? value) => n => n == name ? value : null;

    [Theory]
    [InlineData("analyticsAppKey", "IDLERANGE_ANALYTICS_APP_KEY")]
    [InlineData("saveKey", "IDLERANGE_SAVE_KEY")]
    [InlineData("adAppId", "IDLERANGE_AD_APP_ID")]
    [InlineData("storeClientID", "IDLERANGE_STORE_CLIENT_ID")]
    public void EachSettingHasAnEnvironmentVariableInUpperSnakeCase(string name, string variable) =>
        Assert.Equal(variable, BuildSettings.EnvironmentName(name));

    /// <summary>
    /// Null and the empty string both count as unset and fall back to the file.
    /// </summary>
    [Theory]
    [InlineData(null, "from-file")]
    [InlineData("", "from-file")]
    [InlineData("from-env", "from-env")]
    public void TheEnvironmentOverridesTheFileWhenSet(string? env, string expected)
    {
        var settings = BuildSettings.Parse("{\"adAppId\":\"from-file\"}", "settings.json", Env("IDLERANGE_AD_APP_ID", env));

        Assert.Equal(expected, settings.Get("adAppId"));
    }

    [Fact]
    public void AMissingRequiredSettingNamesTheFileAndTheVariable()
    {
        var settings = BuildSettings.Parse("{}", "settings.json", _ => null);

        var e = Assert.Throws<KeyNotFoundException>(() => settings.GetRequired("storeToken"));
        Assert.Contains("settings.json", e.Message);
        Assert.Contains("IDLERANGE_STORE_TOKEN", e.Message);
        Assert.Null(settings.Get("storeToken"));
    }

    /// <summary>
    /// Three kinds of bad file: not JSON, a root that is not an object, and a value that is not a
    /// string. The lookup offers a value for any name, yet Get must still throw, so the environment
    /// does not hide a broken file.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"saveKey\": 5}")]
    public void AnUnreadableFileIsRaisedByEveryRead(string json)
    {
        var settings = BuildSettings.Parse(json, "settings.json", _ => "ignored");

        Assert.Throws<InvalidDataException>(() => settings.Get("saveKey"));
    }

    [Fact]
    public void AMissingFileHasNoValuesButTheEnvironmentStillCounts()
    {
        // The fresh GUID makes a path that does not exist.
        var settings = BuildSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".json"), Env("IDLERANGE_SAVE_KEY", "k"));

        Assert.Equal("k", settings.Get("saveKey"));
        Assert.Null(settings.Get("adAppId"));
    }

    [Fact]
    public void TheShippedSettingsFileIsReadable()
    {
        // The lookup returns null throughout, so the key has to come from the file itself.
        var settings = BuildSettings.Load(RepoFile("assets/settings.json"), _ => null);

        Assert.Matches("^[0-9a-f]{24}$", settings.GetRequired("analyticsAppKey"));
    }

    // Found from this source file, since test binaries may be built outside the repository.
    internal static string RepoFile(string relative, [CallerFilePath] string source = "")
    {
        // The compiler fills in source with the caller's path, so callers leave it out. The loop
        // climbs until a folder holds IdleRange.slnx; past the drive root dir is null and the
        // return line throws.
        var dir = new DirectoryInfo(Path.GetDirectoryName(source)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "IdleRange.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), relative);
    }
}
