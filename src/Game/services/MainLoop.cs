using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Game.Services;

/// <summary>
/// Hands work from SDK threads to the main thread, run once a frame when the loop pumps its context
/// (<see cref="Initialize"/> records it). Waits count on the loop's unscaled clock, so a stopped
/// clock delays them too.
/// </summary>
public static class MainLoop
{
    const float ConditionPollSeconds = 1f;

    static State S => RunScope.Get<State>();

    static SynchronizationContext? context => S.mainContext;

    public static bool IsInitialized => context != null;

    /// <summary>True on the thread that called <see cref="Initialize"/>.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == S.mainThreadId;

    /// <summary>Records the calling thread as the main thread; call it on the main thread first.</summary>
    public static void Initialize()
    {
        S.mainContext = EngineLoop.Current.Context;
        S.mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs the action at once on the main thread, or posts it there from any other thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        SynchronizationContext main = context ?? throw new InvalidOperationException("MainLoop.Initialize must run on the main thread first");
        if (IsMainThread)
        {
            action();
            return;
        }
        main.Post(_ => action(), null);
    }

    /// <summary>Runs the action on the main thread once <paramref name="delay"/> has passed.</summary>
    public static void PostDelayed(Action action, TimeSpan delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartOnMainThread(async () =>
        {
            await MainThread.Delay((float)Math.Max(0, delay.TotalSeconds));
            action();
        });
    }

    /// <summary>Tests <paramref name="condition"/> on the main thread, again every second while false, and runs the action once it holds.</summary>
    public static void PostDelayed(Action action, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(condition);
        StartOnMainThread(async () =>
        {
            while (!condition())
            {
                await MainThread.Delay(ConditionPollSeconds);
            }
            action();
        });
    }

    /// <summary>Always posts, even from the main thread, so the waits start inside a frame and resume on the engine's context.</summary>
    static void StartOnMainThread(Func<Task> work)
    {
        SynchronizationContext main = context ?? throw new InvalidOperationException("MainLoop.Initialize must run on the main thread first");
        main.Post(_ => Run(work), null);
    }

    static async void Run(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // The run's main thread.
    sealed class State
    {
        public SynchronizationContext? mainContext;
        public int mainThreadId = -1;
    }
}
