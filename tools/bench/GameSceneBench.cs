using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.Bench;

/// <summary>
/// Frame cost of the game scene "S2" on the headless host with the Gatling firing by itself at 15
/// targets and the main screen live, nothing drawn. Reports the mean and worst frame and the bytes
/// allocated per frame.
/// </summary>
public static class GameSceneBench
{
    const int FrameRate = 60;
    const double DefaultWarmupSeconds = 5;
    const double DefaultMeasuredSeconds = 60;

    public static int Run(string[] args)
    {
        // 15 targets, the Gatling firing by itself (level 3) for 60 simulated seconds at 60 frames
        // per second, kills, rewards and saves included, preferences written on a worker as in the
        // window. --no-panel leaves the main screen closed; --warmup S and --seconds S set the
        // simulated seconds before and during the measurement (a long warm-up shows the steady
        // state once the JIT has optimised the hot code).
        bool panel = !args.Contains("--no-panel");
        double warmupSeconds = Option(args, "--warmup", DefaultWarmupSeconds);
        double measuredSeconds = Option(args, "--seconds", DefaultMeasuredSeconds);
        using var host = new HeadlessHost(frameRate: FrameRate);
        host.Loop.Prefs.WriteInBackground = true;
        GatlingRange.Start(panel);
        host.Step(warmupSeconds);
        S2 s2 = S2.inst ?? throw new InvalidOperationException("S2 did not load");

        int frames = (int)(measuredSeconds * FrameRate);
        double total = 0;
        double worst = 0;
        long bytes = 0;
        var times = new double[frames];
        PlayerModel player = DataStatic.player;
        var coinsBefore = player.GetCoin();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Frame(1.0 / FrameRate);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            worst = Math.Max(worst, ms);
            total += ms;
            times[i] = ms;
        }
        string screen = panel ? "the main screen open" : "no screen";
        Console.WriteLine($"game-scene: S2 with gun {s2.gun!.GunIndex} firing by itself, {screen}, {measuredSeconds:F0} s at {FrameRate} fps ({frames} frames)");
        Console.WriteLine($"  mean {total / frames:F3} ms, worst {worst:F3} ms per frame, {(double)bytes / frames:F0} bytes allocated per frame");
        Array.Sort(times);
        Console.WriteLine($"  99th percentile {times[(int)(frames * 0.99)]:F3} ms, {CountOver(times, 1.0)} frames over 1 ms, {GC.CollectionCount(0) - collections} collections");
        Console.WriteLine($"  {player.GetCoin() - coinsBefore} coins earned, {EngineObject.FindObjectsOfType<IdleBulletScript>().Count} bullets in flight at the end");
        return 0;
    }

    static double Option(string[] args, string name, double fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : fallback;
    }

    static int CountOver(double[] sorted, double limit)
    {
        int n = 0;
        for (int i = sorted.Length - 1; i >= 0 && sorted[i] > limit; i--)
        {
            n++;
        }
        return n;
    }
}
