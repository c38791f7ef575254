namespace IdleRange.PlatformSdk.Ads;

/// <summary>Runs the service's work on thread-pool threads after real-time delays, as a real SDK's threads do.</summary>
public sealed class WorkerAdDispatcher : IAdDispatcher
{
    public void After(double seconds, Action action)
    {
        TimeSpan delay = TimeSpan.FromSeconds(Math.Max(0, seconds));
        Task.Delay(delay).ContinueWith(_ => Run(action), TaskScheduler.Default);
    }

    static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
