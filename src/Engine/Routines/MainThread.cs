namespace IdleRange.Engine;

/// <summary>Hands work from any thread to the main thread, and awaitable waits on the loop's clocks.</summary>
public static class MainThread
{
    /// <summary>Runs the action on the main thread at the next frame's pump.</summary>
    public static void Post(Action action) => EngineLoop.Current.Context.Post(_ => action(), null);

    public static bool IsCurrent => EngineLoop.Current.Context.IsMainThread;

    /// <summary>Completes after this many unscaled seconds of the loop's clock; await it on the main thread.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) =>
        EngineLoop.Current.Delays.Add(seconds, cancel);

    /// <summary>Completes at the next frame.</summary>
    public static Task NextFrame() => EngineLoop.Current.Delays.Add(0f, default);
}
