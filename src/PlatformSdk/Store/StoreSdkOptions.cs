namespace IdleRange.PlatformSdk.Store;

/// <summary>The core options the store SDK is initialised with.</summary>
public sealed class StoreSdkOptions
{
    /// <summary>The client id the store issued for the application: 18 letters and digits.</summary>
    public string ClientId { get; init; } = "";

    /// <summary>The client token the store issued for the application: 40 letters and digits.</summary>
    public string ClientToken { get; init; } = "";

    public StoreRegion Region { get; init; } = StoreRegion.China;

    /// <summary>The language of the login dialog and the compliance messages; automatic follows the app (<see cref="SdkLocale"/>).</summary>
    public SdkLanguage PreferredLanguage { get; init; } = SdkLanguage.Auto;

    /// <summary>When on, the SDK writes its requests and results to the engine's log.</summary>
    public bool EnableLog { get; init; }
}
