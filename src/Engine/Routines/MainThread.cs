namespace IdleRange.Engine;

/// <summary>Hands work from any thread to the main thread, and awaitable waits on the loop's clocks.</summary>
public static class MainThread
{
    /// <summary>Runs the action on the main thread at the next frame's pump.</summary>
    public static void Post(Action action) => EngineLoop.Current.Context.Post(_ => action(), null);

    public static bool IsCurrent => EngineLoop.Current.Context.IsMainThread;

    /// <summary>Completes after this many unscaled seconds of the loop's clock; the await resumes on the main thread, even when started between frames.</summary>
    public static MainThreadDelay Delay(float seconds, CancellationToken cancel = default) =>
        Wait(seconds, cancel);

    /// <summary>Completes at the next frame.</summary>
    public static MainThreadDelay NextFrame() => Wait(0f, default);

    static MainThreadDelay Wait(float seconds, CancellationToken cancel)
    {
        EngineLoop loop = EngineLoop.Current;
        return new MainThreadDelay(loop.Delays.Add(seconds, cancel), loop.Context);
    }
}
