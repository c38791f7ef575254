using IdleRange.Engine.Raylib;

namespace IdleRange.Bench;

/// <summary>
/// The window game played for hours of game time at a raised time scale (the same scene as
/// window-game: S2, main screen open, the Gatling firing by itself), printing resident memory
/// (all of it and its anonymous part) and the managed heap at the start and after every simulated
/// hour, so growth that builds up over long play shows in minutes. Run it under a virtual display:
/// xvfb-run -a -s "-screen 0 1280x1400x24" ... window-soak [hours, default 2] [time scale, default 20].
/// </summary>
public static class WindowSoakBench
{
    public static int Run(string[] args)
    {
        double hours = args.Length > 0 && double.TryParse(args[0], out double h) ? h : 2;
        float scale = args.Length > 1 && float.TryParse(args[1], out float s) ? s : 20f;
        string data = Path.Combine(Path.GetTempPath(), "idlerange-soak-" + Guid.NewGuid().ToString("N"));
        using var loop = new EngineLoop(new EngineOptions { DataPath = data });
        GatlingRange.Start(true);
        var real = Stopwatch.StartNew();
        double simulated = 0;
        double step = Math.Min(1.0, hours) * 3600.0;
        int reports = 0;
        Console.WriteLine($"window-soak bench: {hours:0.#} simulated hours at time scale {scale:0.#}");
        Console.WriteLine("  sim hour  real s    frames  resident MB  anonymous MB  managed MB  GC committed MB");
        Print(0, real.Elapsed.TotalSeconds, 0);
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
            if (simulated >= (reports + 1) * step)
            {
                reports++;
                Print(reports * step / 3600.0, real.Elapsed.TotalSeconds, loop.Time.FrameCount);
                if (reports * step >= hours * 3600.0 - 1e-6)
                {
                    Application.Quit();
                }
            }
        });
        new RaylibHost(loop, new HostOptions { WindowSize = (720, 1280), Audio = false }).Run();
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    static void Print(double hour, double seconds, long frames)
    {
        var (resident, anonymous) = Resident();
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"  {hour,8:0.##}  {seconds,6:0}  {frames,8}  {resident,11:0.0}  {anonymous,12:0.0}  {GC.GetTotalMemory(false) / 1048576.0,10:0.0}  {gc.TotalCommittedBytes / 1048576.0,15:0.0}");
    }

    /// <summary>Resident and anonymous resident megabytes from /proc (Linux); elsewhere the working set and no split.</summary>
    static (double Resident, double Anonymous) Resident()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return (Process.GetCurrentProcess().WorkingSet64 / 1048576.0, double.NaN);
        }
        double rss = 0, anon = 0;
        foreach (string line in File.ReadLines(status))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                rss = Kilobytes(line) / 1024.0;
            }
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
            {
                anon = Kilobytes(line) / 1024.0;
            }
        }
        return (rss, anon);
    }

    static double Kilobytes(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
}
