namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// The play-time compliance service: <see cref="Startup"/> checks a user and, after the configured
/// delay, calls back on a worker with the configured code. Code 500 lets the player in; the others
/// refuse or report.
/// </summary>
public static class StoreCompliance
{
    public const int LoginSuccess = 500;
    public const int Exited = 1000;
    public const int SwitchAccount = 1001;
    public const int PeriodRestricted = 1030;
    public const int DurationLimited = 1050;
    public const int AgeLimited = 1100;
    public const int ClientOrNetworkError = 1200;
    public const int RealNameStopped = 9002;

    /// <summary>Sets the one callback of the run that receives every result; a later call replaces it.</summary>
    public static void RegisterComplianceCallback(Action<int, string> onResult) => StoreRunState.Current.ComplianceCallback = onResult;

    /// <summary>Starts a check for <paramref name="userIdentifier"/>; the answer comes later, on a worker thread.</summary>
    public static void Startup(string userIdentifier)
    {
        StoreSdk.Require();
        if (string.IsNullOrWhiteSpace(userIdentifier))
        {
            throw new ArgumentException("compliance needs a user identifier", nameof(userIdentifier));
        }
        int code = StoreSdk.Settings.ComplianceCode;
        // The message is worded now, on the caller's thread, in the language of the moment of the check.
        string message = MessageFor(code);
        StoreSdk.Trace($"compliance check for {userIdentifier}");
        StoreRunState run = StoreRunState.Current;
        StoreSdk.Delivery.Schedule(StoreSdk.Settings.ComplianceDelay, () =>
        {
            StoreSdk.Trace($"compliance result {code}");
            run.ComplianceCallback?.Invoke(code, message);
        });
    }

    /// <summary>The message the service sends with a code, in the store's language.</summary>
    public static string MessageFor(int code) => code switch
    {
        LoginSuccess or Exited or SwitchAccount or PeriodRestricted or DurationLimited or AgeLimited or ClientOrNetworkError or RealNameStopped =>
            StoreTexts.Get("compliance." + code.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        _ => StoreTexts.Format("compliance.other", code),
    };

    internal static void Reset() => StoreRunState.Current.ComplianceCallback = null;
}
