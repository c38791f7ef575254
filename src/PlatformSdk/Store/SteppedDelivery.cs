namespace IdleRange.PlatformSdk.Store;

/// <summary>
/// The deterministic delivery for tests: results wait on a clock only <see cref="Advance"/> moves,
/// each still run on a worker that Advance waits for, so handlers see a foreign thread with exact
/// order and timing.
/// </summary>
public sealed class SteppedDelivery : IStoreDelivery
{
    readonly DueQueue<TimeSpan> pending = new();

    /// <summary>The delivery clock: the sum of every advance.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>Results scheduled and not yet run.</summary>
    public int Pending => pending.Count;

    public void Schedule(TimeSpan delay, Action work) => pending.Add(Now + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), work);

    /// <summary>Moves the clock on and runs every result due by then, earliest first (ties in scheduling order); returns how many ran.</summary>
    public int Advance(TimeSpan span)
    {
        TimeSpan target = Now + (span > TimeSpan.Zero ? span : TimeSpan.Zero);
        int ran = 0;
        while (TakeNext(target) is { } next)
        {
            // A thread of its own: a pool task waited for could be inlined on the caller's thread.
            var worker = new Thread(() => WorkerDelivery.Deliver(next)) { IsBackground = true, Name = "store-result" };
            worker.Start();
            worker.Join();
            ran++;
        }
        Now = target;
        return ran;
    }

    /// <summary>Advances by seconds.</summary>
    public int Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    Action? TakeNext(TimeSpan target)
    {
        if (!pending.TakeNext(target, out TimeSpan due, out Action work))
        {
            return null;
        }
        Now = due;
        return work;
    }
}
