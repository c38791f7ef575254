using System.Diagnostics;
using IdleRange.Engine;
using IdleRange.Engine.Raylib;

namespace IdleRange.Bench;

/// <summary>
/// Resident memory after a minute (or the given seconds) of the bare Raylib-cs program of the
/// window benchmarks or of the window game (S2, the main screen open, the Gatling firing by
/// itself), each in a process of its own so neither holds what the other loaded. Run one per
/// process under a virtual display: xvfb-run -a -s "-screen 0 1280x1400x24" ... window-memory
/// bare|game [seconds, default 60].
/// </summary>
public static class WindowMemoryBench
{
    public static int Run(string[] args)
    {
        string side = args.Length > 0 ? args[0] : "";
        double seconds = args.Length > 1 && double.TryParse(args[1], out double s) ? s : 60;
        if (side == "bare")
        {
            ProcessMemory.Sample sample = default;
            var (fps, _) = WindowBenchBare.Run(seconds, WindowBench.WarmupFrames, () => sample = ProcessMemory.Read());
            Print($"bare Raylib-cs after {seconds:0} s ({fps:0} fps)", sample);
            return 0;
        }
        if (side == "game")
        {
            Print($"window game after {seconds:0} s", RunGame(seconds));
            return 0;
        }
        Console.WriteLine("usage: window-memory bare|game [seconds]");
        return 1;
    }

    static ProcessMemory.Sample RunGame(double seconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-memory-" + Guid.NewGuid().ToString("N"));
        ProcessMemory.Sample? sample = null;
        using (var loop = new EngineLoop(new EngineOptions { DataPath = data }))
        {
            GatlingRange.Start(true);
            // Unpaced and drawn every frame for the whole minute, as the bare program is (the loaded
            // records set the player's 120 frames a second and power saving, which rests after 30 s).
            loop.Time.TargetFrameRate = -1;
            loop.Drawing.PowerSaving = false;
            var clock = Stopwatch.StartNew();
            loop.AddSystem(LoopPhase.PreRender, () =>
            {
                if (sample == null && clock.Elapsed.TotalSeconds >= seconds)
                {
                    sample = ProcessMemory.Read();
                    Application.Quit();
                }
            });
            new RaylibHost(loop, new HostOptions { WindowSize = (720, 1280), Audio = false }).Run();
        }
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return sample ?? ProcessMemory.Read();
    }

    static void Print(string what, ProcessMemory.Sample m) =>
        Console.WriteLine($"window-memory: {what}: resident {m.ResidentMb:0.0} MB (anonymous {m.AnonymousMb:0.0} MB, C heap {m.MallocMb:0.0} MB, managed live {m.ManagedLiveMb:0.0} MB, GC committed {m.GcCommittedMb:0.0} MB)");
}
