using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk;

/// <summary>
/// What the stand-ins keep for one run, hanging off the engine loop: the store's start, delivery,
/// test settings, compliance callback and login dialog, the advert SDK the run shares and the
/// language source. The stand-ins' static calls read <see cref="Current"/>, so every new host starts
/// with the SDKs unstarted, and a worker's late answer (its flow keeps its own run) never reaches
/// another run.
/// </summary>
sealed class SdkRunState
{
    static readonly LoopLocal<SdkRunState> runs = new();

    public static SdkRunState Current => runs.GetOrCreate(static () => new SdkRunState());

    public readonly object Gate = new();
    public volatile StoreSdk.State? Store;
    public volatile IStoreDelivery Delivery = new WorkerDelivery();
    public volatile StoreSettings? SettingsOverride;
    public volatile Action<int, string>? ComplianceCallback;
    public LoginDialog? Dialog;
    public AdSdk? SharedAds;
    public volatile Func<SdkLanguage>? LocaleSource;
}
