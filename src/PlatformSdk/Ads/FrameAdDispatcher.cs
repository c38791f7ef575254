namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// The deterministic dispatcher: work is due on the loop's unscaled clock and runs in the loop's
/// early update, on the main thread, in the order it fell due (then the order it was queued).
/// Work queued while draining waits for the next frame, so a callback never runs on the stack of
/// the call that caused it.
/// </summary>
public sealed class FrameAdDispatcher : IAdDispatcher, IDisposable
{
    readonly object gate = new();
    readonly List<(double Due, long Seq, Action Action)> pending = new();
    readonly List<(double Due, long Seq, Action Action)> running = new();
    readonly EngineLoop loop;
    readonly Action drain;
    long seq;

    /// <summary>Hooks into the current loop.</summary>
    public FrameAdDispatcher()
    {
        loop = EngineLoop.Current;
        drain = Drain;
        loop.AddSystem(LoopPhase.EarlyUpdate, drain);
    }

    /// <summary>Work not yet run.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    public void After(double seconds, Action action)
    {
        lock (gate)
        {
            pending.Add((loop.Time.UnscaledTime + Math.Max(0, seconds), seq++, action));
        }
    }

    /// <summary>Runs what is due now; the loop calls it once a frame.</summary>
    public void Drain()
    {
        double now = loop.Time.UnscaledTime;
        lock (gate)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                // A small tolerance so work due "in 0.25 s" is not a frame late from float sums of the frame steps.
                if (pending[i].Due <= now + 1e-6)
                {
                    running.Add(pending[i]);
                }
            }
            pending.RemoveAll(p => p.Due <= now + 1e-6);
        }
        running.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        foreach (var item in running)
        {
            try
            {
                item.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        running.Clear();
    }

    public void Dispose() => loop.RemoveSystem(LoopPhase.EarlyUpdate, drain);
}
