using System.Diagnostics;
using IdleRange.Engine;
using IdleRange.Engine.Raylib;

namespace IdleRange.Bench;

/// <summary>
/// The window game played for hours of game time at a raised time scale, printing the process's
/// memory every simulated hour. At the end: growth per hour after the first (the warm-up) and the
/// mappings that grew most.
/// </summary>
public static class WindowSoakBench
{
    const int StartFrame = 60;

    public static int Run(string[] args)
    {
        // The scene of window-game (S2, main screen open, the Gatling firing by itself); memory is
        // resident (all and anonymous), C heap, managed heap live and allocated, and GC commit,
        // first printed once the first frames are drawn. Run under a virtual display: xvfb-run -a
        // -s "-screen 0 1280x1400x24" ... window-soak [hours, default 2] [time scale, default 20]
        // [--audio] (--audio plays the sounds on the default device; a null sink will do).
        double hours = args.Length > 0 && double.TryParse(args[0], out double h) ? h : 2;
        float scale = args.Length > 1 && float.TryParse(args[1], out float s) ? s : 20f;
        bool audio = args.Contains("--audio");
        string data = Path.Combine(Path.GetTempPath(), "idlerange-soak-" + Guid.NewGuid().ToString("N"));
        using var loop = new EngineLoop(new EngineOptions { DataPath = data });
        GatlingRange.Start(true);
        var real = Stopwatch.StartNew();
        double simulated = 0;
        double step = Math.Min(1.0, hours) * 3600.0;
        int reports = 0;
        var rows = new List<(double Hour, ProcessMemory.Sample Memory)>();
        Dictionary<(ulong, string), long>? firstHourMaps = null, lastMaps = null;
        Console.WriteLine($"window-soak bench: {hours:0.#} simulated hours at time scale {scale:0.#}{(audio ? ", with sound" : "")}");
        Console.WriteLine("  sim hour  real s    frames  resident MB  anonymous MB  C heap MB  managed live MB  managed MB  GC committed MB");
        void Report(double hour)
        {
            ProcessMemory.Sample m = ProcessMemory.Read();
            rows.Add((hour, m));
            Console.WriteLine($"  {hour,8:0.##}  {real.Elapsed.TotalSeconds,6:0}  {loop.Time.FrameCount,8}  {m.ResidentMb,11:0.0}  {m.AnonymousMb,12:0.0}  {m.MallocMb,9:0.0}  {m.ManagedLiveMb,15:0.0}  {m.ManagedMb,10:0.0}  {m.GcCommittedMb,15:0.0}");
        }
        loop.AddSystem(LoopPhase.EarlyUpdate, () =>
        {
            // The game sets its own scale at times (a pause stays a pause): only normal speed is raised.
            if (loop.Time.TimeScale == 1f)
            {
                loop.Time.TimeScale = scale;
            }
        });
        loop.AddSystem(LoopPhase.PreRender, () =>
        {
            simulated += loop.Time.DeltaTime;
            if (loop.Time.FrameCount == StartFrame)
            {
                Report(simulated / 3600.0);
            }
            if (simulated >= (reports + 1) * step)
            {
                reports++;
                Report(reports * step / 3600.0);
                lastMaps = ProcessMemory.Mappings();
                firstHourMaps ??= lastMaps;
                if (reports * step >= hours * 3600.0 - 1e-6)
                {
                    Application.Quit();
                }
            }
        });
        new RaylibHost(loop, new HostOptions { WindowSize = (720, 1280), Audio = audio }).Run();
        PrintGrowth(rows, firstHourMaps, lastMaps);
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    static void PrintGrowth(List<(double Hour, ProcessMemory.Sample Memory)> rows, Dictionary<(ulong, string), long>? first, Dictionary<(ulong, string), long>? last)
    {
        // rows[0] is the start, rows[1] the first simulated hour.
        if (rows.Count < 3 || first == null || last == null)
        {
            return;
        }
        var (h1, a) = rows[1];
        var (hn, b) = rows[^1];
        double hours = hn - h1;
        Console.WriteLine($"  growth per simulated hour after the first: resident {(b.ResidentMb - a.ResidentMb) / hours:+0.00;-0.00} MB, anonymous {(b.AnonymousMb - a.AnonymousMb) / hours:+0.00;-0.00} MB, C heap {(b.MallocMb - a.MallocMb) / hours:+0.00;-0.00} MB, managed live {(b.ManagedLiveMb - a.ManagedLiveMb) / hours:+0.00;-0.00} MB");
        var grown = last.Select(kv => (kv.Key, Kb: kv.Value - first.GetValueOrDefault(kv.Key))).Where(g => g.Kb > 0).OrderByDescending(g => g.Kb).Take(3).ToList();
        foreach (var (key, kb) in grown)
        {
            Console.WriteLine($"    mapping {key.Item1:x} {key.Item2}: {kb / 1024.0 / hours:+0.00} MB per hour (resident {last[key] / 1024.0:0.0} MB)");
        }
    }
}
