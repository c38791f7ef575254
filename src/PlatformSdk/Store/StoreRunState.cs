namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// What the store stand-in keeps for one run, read through <see cref="Current"/>. Every new host
/// starts with the store unstarted, and a worker's late answer never reaches another run.
/// </summary>
sealed class StoreRunState
{
    public static StoreRunState Current => RunScope.Get<StoreRunState>();

    public readonly object Gate = new();
    public volatile StoreSdk.State? Store;
    public volatile IStoreDelivery Delivery = new WorkerDelivery();
    public volatile StoreSettings? SettingsOverride;
    public volatile Action<int, string>? ComplianceCallback;
    public LoginDialog? Dialog;
}
