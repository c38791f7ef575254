namespace IdleRange.PlatformSdk.Store;

/// <summary>Where the store's services run for this application.</summary>
public enum StoreRegion
{
    China,
    Global,
}
