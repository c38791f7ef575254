namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// Stand-in for the store's login and play-time compliance SDK; <see cref="Init"/> refuses a
/// malformed client id or token with an <see cref="ArgumentException"/>. Every result arrives on a
/// worker thread through <see cref="Delivery"/>, and the start belongs to the run.
/// </summary>
public static class StoreSdk
{
    public const int ClientIdLength = 18;
    public const int ClientTokenLength = 40;
    public const string NotInitialisedMessage = "the store SDK is not initialised: call StoreSdk.Init first";

    static StoreRunState Run => StoreRunState.Current;

    /// <summary>Where results are handed back; worker threads on the real clock unless a test made it deterministic.</summary>
    public static IStoreDelivery Delivery { get => Run.Delivery; set => Run.Delivery = value; }

    /// <summary>Behaviour used in place of the build's settings, from the moment it is set (tests change it between checks); null uses the build's.</summary>
    public static StoreSettings? SettingsOverride { get => Run.SettingsOverride; set => Run.SettingsOverride = value; }

    public static bool IsInitialized => Run.Store != null;

    /// <summary>The options of the last successful start, or null.</summary>
    public static StoreSdkOptions? Options => Run.Store?.Options;

    public static ComplianceOptions? Compliance => Run.Store?.Compliance;

    /// <summary>The behaviour in force: the override, else the build's as read at the start, else the defaults.</summary>
    public static StoreSettings Settings => SettingsOverride ?? Run.Store?.Settings ?? new StoreSettings();

    /// <summary>Switches to <see cref="SteppedDelivery"/>, which delivers only when the test advances it.</summary>
    public static SteppedDelivery UseDeterministicMode()
    {
        var stepped = new SteppedDelivery();
        Delivery = stepped;
        return stepped;
    }

    /// <summary>Starts the SDK; malformed ids raise <see cref="ArgumentException"/>, malformed behaviour settings <see cref="InvalidDataException"/>.</summary>
    public static void Init(StoreSdkOptions options, ComplianceOptions? compliance = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        CheckId(options.ClientId, "client id", ClientIdLength, showValue: true);
        CheckId(options.ClientToken, "client token", ClientTokenLength, showValue: false);
        StoreSettings settings = SettingsOverride ?? StoreSettings.From(BuildSettings.Current);
        var accounts = new AccountFile(Application.PersistentDataPath);
        Run.Store = new State(options, compliance ?? new ComplianceOptions(), settings, accounts);
        Trace($"initialised: region {options.Region}, language {options.PreferredLanguage}, compliance code {settings.ComplianceCode} after {settings.ComplianceDelay.TotalSeconds:0.##} s");
    }

    /// <summary>Forgets the run's start, the compliance callback and any test settings.</summary>
    public static void Reset()
    {
        StoreRunState run = Run;
        run.Store = null;
        run.Delivery = new WorkerDelivery();
        run.SettingsOverride = null;
        StoreCompliance.Reset();
        StoreLogin.Reset();
    }

    internal static AccountFile Accounts => Require().Accounts;

    internal static State Require() => Run.Store ?? throw new InvalidOperationException(NotInitialisedMessage);

    internal static void Trace(string text)
    {
        if (Run.Store?.Options.EnableLog == true)
        {
            Log.Info("[store] " + text);
        }
    }

    static void CheckId(string? value, string what, int length, bool showValue)
    {
        value ??= "";
        if (value.Length == length && value.All(char.IsAsciiLetterOrDigit))
        {
            return;
        }
        string problem = value.Length != length ? $"{value.Length} characters" : "characters other than letters and digits";
        string shown = showValue ? $" \"{value}\"" : "";
        throw new ArgumentException($"the store {what}{shown} must be {length} letters and digits; it has {problem}");
    }

    internal sealed record State(StoreSdkOptions Options, ComplianceOptions Compliance, StoreSettings Settings, AccountFile Accounts);
}
