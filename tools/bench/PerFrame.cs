namespace IdleRange.Bench;

/// <summary>The cost of a host's frames, measured from a full collection: the mean time and bytes allocated per frame, and the gen-0 collections.</summary>
public static class PerFrame
{
    public static (double Micros, double Bytes, int Collections) Measure(HeadlessHost host, int frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gcBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.StepFrames(frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (clock.Elapsed.TotalMicroseconds / frames, bytes / (double)frames, GC.CollectionCount(0) - gcBefore);
    }
}
