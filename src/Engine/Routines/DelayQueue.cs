namespace IdleRange.Engine;

/// <summary>Awaitable delays on the loop's unscaled clock, completed on the main thread once a frame.</summary>
public sealed class DelayQueue
{
    readonly List<(double Due, int Frame, TaskCompletionSource Source, CancellationToken Cancel)> waits = new();
    readonly List<(TaskCompletionSource Source, bool Cancelled, CancellationToken Cancel)> ending = new();
    readonly TimeState time;

    internal DelayQueue(TimeState time)
    {
        this.time = time;
    }

    internal Task Add(float seconds, CancellationToken cancel)
    {
        var tcs = new TaskCompletionSource();
        waits.Add((time.UnscaledTime + Math.Max(0f, seconds), time.FrameCount, tcs, cancel));
        return tcs.Task;
    }

    /// <summary>Completes the due and cancelled waits; their continuations run after the walk, so they may add new waits.</summary>
    internal void Tick()
    {
        int kept = 0;
        for (int i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (w.Cancel.IsCancellationRequested)
            {
                ending.Add((w.Source, true, w.Cancel));
            }
            else if (w.Frame < time.FrameCount && time.UnscaledTime + 1e-6 >= w.Due)
            {
                ending.Add((w.Source, false, w.Cancel));
            }
            else
            {
                waits[kept++] = w;
            }
        }
        waits.RemoveRange(kept, waits.Count - kept);
        for (int i = 0; i < ending.Count; i++)
        {
            var (source, cancelled, cancel) = ending[i];
            if (cancelled)
            {
                source.TrySetCanceled(cancel);
            }
            else
            {
                source.TrySetResult();
            }
        }
        ending.Clear();
    }
}
