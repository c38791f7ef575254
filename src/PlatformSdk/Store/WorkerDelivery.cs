namespace IdleRange.PlatformSdk.Store;

/// <summary>The real-time delivery: each result runs on the thread pool after its delay, as a real SDK's callbacks do.</summary>
public sealed class WorkerDelivery : IStoreDelivery
{
    public void Schedule(TimeSpan delay, Action work) => _ = Task.Run(async () =>
    {
        if (delay > TimeSpan.Zero)
        {
            await Task.Delay(delay).ConfigureAwait(false);
        }
        Deliver(work);
    });

    internal static void Deliver(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Error("[store] a result handler threw: " + e);
        }
    }
}
