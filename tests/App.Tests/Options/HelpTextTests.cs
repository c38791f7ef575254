/*
 * Keeps the help text and README.md in step with the settings and exit codes of the program.
 * Setting names are collected from two JSON assets and from string literals in the sources, and
 * each becomes a test case of its own, so a new setting fails until both texts name its variable.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using IdleRange.App.Tests.Assets;

namespace IdleRange.App.Tests.Options;

public sealed partial class HelpTextTests
{
    // Build and stand-in settings are named like "adsFillRate", "storeLoginDelay", "saveKey": each is also an IDLERANGE_ variable.
    [GeneratedRegex("(?<!=)\"((?:ads|store|analytics|save)[A-Z][A-Za-z]*)\"")]
    private static partial Regex SettingName();

    public static TheoryData<string> EverySetting()
    {
        // The set drops names found in several places, and ordinal sorting keeps the case order
        // the same under every culture.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in new[] { "settings.json", "sdk-ads.json" })
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(RepoRoot.Combine("assets", file)));
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                names.Add(p.Name);
            }
        }
        foreach (string source in RepoRoot.FilesUnder("src", "*.cs"))
        {
            // Group 1 is the name without its quotes. A literal directly after an equals sign, as
            // in name="saveKey", is skipped.
            foreach (Match m in SettingName().Matches(File.ReadAllText(source)))
            {
                names.Add(m.Groups[1].Value);
            }
        }
        return new TheoryData<string>(names);
    }

    [Theory]
    [MemberData(nameof(EverySetting))]
    public void EverySettingsVariableIsNamedInTheHelpAndTheReadme(string setting)
    {
        string variable = BuildSettings.EnvironmentName(setting);

        Assert.Contains(variable, AppOptions.Usage);
        Assert.Contains(variable, File.ReadAllText(RepoRoot.Combine("README.md")));
    }

    [Fact]
    public void EveryExitCodeIsDistinctAndExplainedInTheHelpAndTheReadme()
    {
        string readme = File.ReadAllText(RepoRoot.Combine("README.md"));

        Assert.Equal(ExitCodes.All.Count, ExitCodes.All.Select(e => e.Code).Distinct().Count());
        Assert.All(ExitCodes.All, e =>
        {
            // The meaning is escaped because it is free text inside a pattern.
            Assert.Matches($"(?m)^  {e.Code} +{Regex.Escape(e.Meaning)}", AppOptions.Usage);
            Assert.Matches($"(?m)^\\| `{e.Code}` \\|", readme);
        });
    }
}
