/*
 * Builds the closing lines of the help output from two tables and hands them out one string at a
 * time, printing nothing itself. The exit codes come from ExitCodes.All, so a code added there
 * appears here with no edit, while the variable table is written by hand in this class and must be
 * kept in step with the settings it describes. The caller decides where the lines go and must keep
 * their order.
 */
namespace IdleRange.App;

/// <summary>The parts of --help after the options: the exit codes and the environment variables.</summary>
public static class HelpText
{
    /// <summary>Every IDLERANGE_ variable (each overrides the setting of the same name beside the binary) and the locale ones.</summary>
    public static readonly IReadOnlyList<(string Variables, string Meaning)> Environment = new[]
    {
        ("IDLERANGE_SAVE_KEY", "the save cipher key (assets/settings.json)"),
        ("IDLERANGE_ANALYTICS_APP_KEY", "the analytics app key (assets/settings.json)"),
        ("IDLERANGE_STORE_CLIENT_ID, IDLERANGE_STORE_CLIENT_TOKEN", "the store's client id and token (assets/settings.json)"),
        ("IDLERANGE_ADS_APP_ID, IDLERANGE_ADS_APP_KEY", "the advert SDK's app id and key (assets/settings.json)"),
        ("IDLERANGE_ADS_PLACEMENT_SPLASH, IDLERANGE_ADS_PLACEMENT_REWARD_VIDEO, IDLERANGE_ADS_PLACEMENT_INTERSTITIAL, IDLERANGE_ADS_PLACEMENT_BANNER", "the advert placement ids (assets/settings.json)"),
        ("IDLERANGE_STORE_COMPLIANCE_CODE", "the store stand-in's answer to every play-time check (500 lets the player in)"),
        ("IDLERANGE_STORE_COMPLIANCE_DELAY, IDLERANGE_STORE_LOGIN_DELAY", "the store stand-in's delays in seconds (0 to 3600)"),
        ("IDLERANGE_STORE_AUTO_LOGIN", "log in without the dialog: guest, or an account name"),
        ("IDLERANGE_ADS_START_FAILS, IDLERANGE_ADS_SHOW_FAILS", "true makes the advert stand-in's start or every show fail"),
        ("IDLERANGE_ADS_START_SECONDS, IDLERANGE_ADS_LOAD_SECONDS, IDLERANGE_ADS_RETRY_SECONDS, IDLERANGE_ADS_VIDEO_SECONDS, IDLERANGE_ADS_SPLASH_LOAD_SECONDS, IDLERANGE_ADS_SPLASH_SECONDS", "the advert stand-in's times in seconds (assets/sdk-ads.json)"),
        ("IDLERANGE_ADS_FILL_RATE, IDLERANGE_ADS_SEED", "share of advert loads that fill (0 to 1), and the seed of that choice"),
        ("IDLERANGE_NO_MESSAGE_BOX", "set (to anything) to show no message box for a refused start or a crash (tests, scripts)"),
        ("LC_ALL, LC_MESSAGES, LANG", "on Linux, the desktop's language, used when neither --lang nor the settings choose one"),
    };

    /// <summary>
    /// Being an iterator, it does no work until the caller enumerates it.
    /// </summary>
    public static IEnumerable<string> Lines()
    {
        yield return "";
        yield return "exit codes:";
        foreach (var (code, meaning) in ExitCodes.All)
        {
            // The code is padded to four columns so the meanings line up: 2 gives two spaces, the
            // digit, three of padding and one separator.
            yield return $"  {code,-4} {meaning}";
        }
        yield return "";
        yield return "environment:";
        // Inside this class the name means the table above, not System.Environment.
        foreach (var (variables, meaning) in Environment)
        {
            // One entry can name several variables, too wide for a column, so the meaning goes on
            // its own line, four spaces deeper.
            yield return $"  {variables}";
            yield return $"      {meaning}";
        }
    }
}
