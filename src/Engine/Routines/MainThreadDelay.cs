using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// A wait on the loop's clock whose <c>await</c> always resumes on the loop's main thread, inside
/// the frame that completes it, even when awaited from code with no loop context (a test, a
/// script).
/// </summary>
public readonly struct MainThreadDelay : ICriticalNotifyCompletion
{
    readonly Task task;
    readonly MainThreadContext context;

    internal MainThreadDelay(Task task, MainThreadContext context)
    {
        this.task = task;
        this.context = context;
    }

    public bool IsCompleted => task.IsCompleted;

    public MainThreadDelay GetAwaiter() => this;

    /// <summary>Throws if the wait was cancelled.</summary>
    public void GetResult() => task.GetAwaiter().GetResult();

    public Task AsTask() => task;

    public static implicit operator Task(MainThreadDelay delay) => delay.task;

    public void OnCompleted(Action continuation) => Schedule(continuation);

    public void UnsafeOnCompleted(Action continuation) => Schedule(continuation);

    void Schedule(Action continuation)
    {
        MainThreadContext main = context;
        // The loop completes its waits on the main thread inside a frame: run there at once, as an
        // await captured in the frame would; anything else is handed to the loop's next pump.
        task.ContinueWith(_ =>
        {
            if (main.IsMainThread && SynchronizationContext.Current == main)
            {
                continuation();
            }
            else
            {
                main.Post(static c => ((Action)c!)(), continuation);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
