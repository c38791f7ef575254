/*
 * Finds what running tweens add to a frame by measuring the same set of objects without and then
 * with them. Measure builds a fresh host, creates the objects, steps through the warm-up and hands
 * the host to PerFrame for the timed frames. Run subtracts the bare time from the tweened one, so
 * both calls must use the same frame and object counts.
 */
using System.Numerics;

namespace IdleRange.Bench;

/// <summary>
/// Per-frame cost of 1,000 endless back-and-forth tweens on the headless host, less the same
/// objects without tweens, in mean microseconds and bytes per frame. Arguments: [frames] [tweens].
/// </summary>
public static class TweenBench
{
    const int WarmupFrames = 1_000;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 5_000;
        int tweens = args.Length > 1 ? int.Parse(args[1]) : 1_000;
        Log.ToConsole = false;

        (double bareUs, double bareBytes, _) = Measure(frames, tweens, withTweens: false);
        (double us, double bytes, int gcs) = Measure(frames, tweens, withTweens: true);

        Console.WriteLine($"tweens: {tweens} running (half moves, half scales), {frames} frames after {WarmupFrames} warm-up");
        Console.WriteLine($"  {us:F1} us per frame (mean), {bareUs:F1} us without tweens: {us - bareUs:F1} us for the tweens");
        Console.WriteLine($"  {bytes:F1} bytes allocated per frame ({bareBytes:F1} without tweens), {gcs} gen-0 collections");
        return 0;
    }

    static (double Us, double Bytes, int Gcs) Measure(int frames, int count, bool withTweens)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < count; i++)
        {
            Transform t = new GameObject("t" + i).Transform;
            // Integer division lays the objects out in rows of 40: number 85 lands at x = 5, y =
            // 2.
            t.Position = new Vector3(i % 40, i / 40, 0);
            if (!withTweens)
            {
                continue;
            }
            // Seven lengths from 0.5 to 1.1 seconds keep the tweens from all turning round in the
            // same frame.
            float length = 0.5f + (i % 7) * 0.1f;
            Tween tween = i % 2 == 0
                ? t.DOMove(t.Position + new Vector3(0, 0, 5), length)
                : t.DOScale(1.5f, length).SetEase(Ease.InOutSine);
            // A count of -1 repeats without end, which keeps the load constant for any number of
            // frames.
            tween.SetLoops(-1, LoopType.Yoyo);
        }

        host.StepFrames(WarmupFrames);
        // If tweens had ended or never started, the measured cost would be too low, so the run
        // stops instead of printing it.
        if (withTweens && Tweens.ActiveCount != count)
        {
            throw new InvalidOperationException($"expected {count} running tweens, found {Tweens.ActiveCount}");
        }
        return PerFrame.Measure(host, frames);
    }
}
