namespace IdleRange.Bench;

/// <summary>The cost of one call of a step: warm-up calls first, then the mean over the measured rounds.</summary>
public static class PerCall
{
    /// <summary>Mean microseconds and bytes allocated (on this thread) per call of <paramref name="step"/>.</summary>
    public static (double Micros, double Bytes) Measure(int warmup, int rounds, Action step)
    {
        for (int i = 0; i < warmup; i++)
        {
            step();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < rounds; i++)
        {
            step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (watch.Elapsed.TotalMicroseconds / rounds, (double)bytes / rounds);
    }
}
