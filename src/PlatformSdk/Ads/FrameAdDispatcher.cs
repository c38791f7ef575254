namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// The deterministic dispatcher: work falls due on the loop's unscaled clock and runs in the early
/// update on the main thread, in due order. Work queued while draining waits a frame, so a callback
/// never runs on its cause's stack.
/// </summary>
public sealed class FrameAdDispatcher : IAdDispatcher, IDisposable
{
    readonly DueQueue<double> pending = new();
    readonly List<Action> running = new();
    readonly EngineLoop loop;
    readonly Action drain;

    /// <summary>Hooks into the current loop.</summary>
    public FrameAdDispatcher()
    {
        loop = EngineLoop.Current;
        drain = Drain;
        loop.AddSystem(LoopPhase.EarlyUpdate, drain);
    }

    /// <summary>Work not yet run.</summary>
    public int Pending => pending.Count;

    public void After(double seconds, Action action) => pending.Add(loop.Time.UnscaledTime + Math.Max(0, seconds), action);

    /// <summary>Runs what is due now; the loop calls it once a frame.</summary>
    public void Drain()
    {
        // A small tolerance so work due "in 0.25 s" is not a frame late from float sums of the frame steps.
        pending.TakeAllDue(loop.Time.UnscaledTime + 1e-6, running);
        foreach (Action action in running)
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
        running.Clear();
    }

    public void Dispose() => loop.RemoveSystem(LoopPhase.EarlyUpdate, drain);
}
