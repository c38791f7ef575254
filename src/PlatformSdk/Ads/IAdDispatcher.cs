namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Runs the service's delayed work and delivers its callbacks: on worker threads in a real run,
/// or at a fixed point of the frame on the loop's manual clock in tests.
/// </summary>
public interface IAdDispatcher
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>, never on the caller's stack.</summary>
    void After(double seconds, Action action);
}
