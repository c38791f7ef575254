namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// The play-time compliance service: <see cref="Startup"/> checks a user and, after the configured
/// delay, calls the registered callback on a worker thread with the configured code and its
/// message. The codes are the store's: 500 lets the player in, the others refuse or report.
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

    static volatile Action<int, string>? callback;

    /// <summary>Sets the one callback that receives every result; a later call replaces it.</summary>
    public static void RegisterComplianceCallback(Action<int, string> onResult) => callback = onResult;

    /// <summary>Starts a check for <paramref name="userIdentifier"/>; the answer comes later, on a worker thread.</summary>
    public static void Startup(string userIdentifier)
    {
        StoreSdk.Require();
        if (string.IsNullOrWhiteSpace(userIdentifier))
        {
            throw new ArgumentException("compliance needs a user identifier", nameof(userIdentifier));
        }
        int code = StoreSdk.Settings.ComplianceCode;
        StoreSdk.Trace($"compliance check for {userIdentifier}");
        StoreSdk.Delivery.Schedule(StoreSdk.Settings.ComplianceDelay, () =>
        {
            StoreSdk.Trace($"compliance result {code}");
            callback?.Invoke(code, MessageFor(code));
        });
    }

    /// <summary>The message the service sends with a code.</summary>
    public static string MessageFor(int code) => code switch
    {
        LoginSuccess => "防沉迷验证通过",
        Exited => "已退出防沉迷验证",
        SwitchAccount => "已选择切换账号",
        PeriodRestricted => "当前时段不可进行游戏",
        DurationLimited => "今日游戏时长已用完",
        AgeLimited => "年龄不符合游戏要求",
        ClientOrNetworkError => "验证服务请求失败，请检查网络",
        RealNameStopped => "实名认证未完成",
        _ => $"防沉迷服务返回 {code}",
    };

    internal static void Reset() => callback = null;
}
