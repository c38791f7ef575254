namespace IdleRange.PlatformSdk.Store;

/// <summary>How the SDK hands back its results: on a worker thread, after a delay.</summary>
public interface IStoreDelivery
{
    /// <summary>Runs <paramref name="work"/> on a worker thread once <paramref name="delay"/> has passed.</summary>
    void Schedule(TimeSpan delay, Action work);
}
