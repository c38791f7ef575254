namespace IdleRange.Engine;

/// <summary>Awaitable delays on the loop's unscaled clock, completed on the main thread once a frame.</summary>
public sealed class DelayQueue
{
    readonly List<(double Due, int Frame, TaskCompletionSource Source, CancellationToken Cancel)> waits = new();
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

    internal void Tick()
    {
        for (int i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (w.Cancel.IsCancellationRequested)
            {
                waits.RemoveAt(i--);
                w.Source.TrySetCanceled(w.Cancel);
            }
            else if (w.Frame < time.FrameCount && time.UnscaledTime + 1e-6 >= w.Due)
            {
                waits.RemoveAt(i--);
                w.Source.TrySetResult();
            }
        }
    }
}
