using System.Globalization;

namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// How the stand-in behaves, so a tester can reach every path: the compliance code, its delay, the
/// login delay, or an unattended login. A missing value keeps its default; a malformed one fails
/// the SDK's start naming the setting.
/// </summary>
public sealed class StoreSettings
{
    public const string ComplianceCodeSetting = "storeComplianceCode";
    public const string ComplianceDelaySetting = "storeComplianceDelay";
    public const string LoginDelaySetting = "storeLoginDelay";
    public const string AutoLoginSetting = "storeAutoLogin";

    /// <summary>The value of <see cref="AutoLogin"/> that logs in a fresh guest account.</summary>
    public const string GuestAutoLogin = "guest";

    /// <summary>The code every compliance check answers; 500 lets the player in.</summary>
    public int ComplianceCode { get; init; } = StoreCompliance.LoginSuccess;

    public TimeSpan ComplianceDelay { get; init; } = TimeSpan.FromSeconds(1.5);

    public TimeSpan LoginDelay { get; init; } = TimeSpan.FromSeconds(0.4);

    /// <summary>When set, a login shows no dialog and logs in as this account name, or as a new guest for "guest".</summary>
    public string? AutoLogin { get; init; }

    /// <summary>The settings of a build; <see cref="InvalidDataException"/> names the first malformed one.</summary>
    public static StoreSettings From(BuildSettings settings)
    {
        var defaults = new StoreSettings();
        return new StoreSettings
        {
            ComplianceCode = Code(settings.Get(ComplianceCodeSetting)) ?? defaults.ComplianceCode,
            ComplianceDelay = Seconds(ComplianceDelaySetting, settings.Get(ComplianceDelaySetting)) ?? defaults.ComplianceDelay,
            LoginDelay = Seconds(LoginDelaySetting, settings.Get(LoginDelaySetting)) ?? defaults.LoginDelay,
            AutoLogin = AccountName(settings.Get(AutoLoginSetting)),
        };
    }

    static int? Code(string? value)
    {
        if (value == null)
        {
            return null;
        }
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
        {
            return code;
        }
        throw Malformed(ComplianceCodeSetting, value, "a whole number such as 500 or 1001");
    }

    static string? AccountName(string? value)
    {
        if (value == null)
        {
            return null;
        }
        string name = value.Trim();
        if (name.Length is > 0 and <= AccountNameField.MaxLength && !name.Any(char.IsControl))
        {
            return name;
        }
        throw Malformed(AutoLoginSetting, value, $"\"{GuestAutoLogin}\" or an account name of 1 to {AccountNameField.MaxLength} characters");
    }

    static TimeSpan? Seconds(string name, string? value)
    {
        if (value == null)
        {
            return null;
        }
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s is >= 0 and <= 3600)
        {
            return TimeSpan.FromSeconds(s);
        }
        throw Malformed(name, value, "seconds from 0 to 3600");
    }

    static InvalidDataException Malformed(string name, string value, string expected) =>
        new($"the store setting \"{name}\" ({BuildSettings.EnvironmentName(name)}) must be {expected}, got \"{value}\"");
}
