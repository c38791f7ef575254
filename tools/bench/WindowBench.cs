using System.Diagnostics;
using IdleRange.Engine;
using IdleRange.Engine.Raylib;
using IdleRange.Engine.Raylib.Demo;
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Bench;

/// <summary>
/// Frames per second of the showcase in a real window (15 blocks, 100 moving pellets, a
/// full-screen panel) through the whole engine and backend, beside a bare Raylib-cs program that
/// draws the same primitives, shader, panel and text into the same 720 x 1280 target, in one run.
/// Run it under a virtual display: xvfb-run -a -s "-screen 0 1280x1400x24" ... window [seconds].
/// </summary>
public static class WindowBench
{
    public const int WarmupFrames = 60;

    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 && double.TryParse(args[0], out double s) ? s : 6;
        var bare = WindowBenchBare.Run(seconds, WarmupFrames);
        var engine = RunEngine(seconds, () =>
        {
            Showcase.Register(new ShowcaseOptions { Blocks = 15, Movers = 100, FullScreenPanel = true, Music = false, FrameRate = -1 });
            EngineLoop.Current.Scenes.LoadAsync(Showcase.SceneName);
        });
        Console.WriteLine($"window bench, 720 x 1280 target, {seconds:0.#} s each after {WarmupFrames} warm-up frames");
        Report("bare Raylib-cs", bare, "engine + backend", engine);
        return 0;
    }

    /// <summary>Prints the two rates and their ratio, and the same for the CPU time a frame took.</summary>
    public static void Report(string bareName, (double Fps, double CpuMs) bare, string engineName, (double Fps, double LogicMs, double CpuMs) engine)
    {
        Console.WriteLine($"  {bareName,-19} {bare.Fps,8:0.0} fps  {1000 / bare.Fps,6:0.00} ms/frame  CPU {bare.CpuMs,6:0.00} ms/frame");
        Console.WriteLine($"  {engineName,-19} {engine.Fps,8:0.0} fps  {1000 / engine.Fps,6:0.00} ms/frame  CPU {engine.CpuMs,6:0.00} ms/frame  (engine frame outside drawing {engine.LogicMs:0.00} ms)");
        Console.WriteLine($"  ratio engine / bare {engine.Fps / bare.Fps,8:0.00}  (CPU time bare / engine {bare.CpuMs / engine.CpuMs:0.00})");
    }

    /// <summary>Runs a fresh loop in the window, <paramref name="start"/> loading what it shows, and measures it after the warm-up.</summary>
    public static (double Fps, double LogicMs, double CpuMs) RunEngine(double seconds, Action start)
        => RunEngine(seconds, start, out _);

    /// <summary>As above, with the GL work per frame over the measured frames as a line of figures.</summary>
    public static (double Fps, double LogicMs, double CpuMs) RunEngine(double seconds, Action start, out string gl)
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-windowbench-" + Guid.NewGuid().ToString("N"));
        using var loop = new EngineLoop(new EngineOptions { DataPath = data });
        start();
        // As fast as it can, every frame drawn (the loaded records set the player's 120 and power
        // saving): this measures the frame, not the pacing or the rest (window-idle does).
        loop.Time.TargetFrameRate = -1;
        loop.Drawing.PowerSaving = false;
        var clock = new Stopwatch();
        TimeSpan cpu = default;
        int measured = 0;
        double logic = 0;
        var frame = new Stopwatch();
        RaylibHost? host = null;
        GlFrameStats glAtStart = default;
        double drawAtStart = 0;
        int framesAtStart = 0;
        loop.AddSystem(LoopPhase.EarlyUpdate, frame.Restart);
        loop.AddSystem(LoopPhase.PreRender, () =>
        {
            if (loop.Time.FrameCount == WarmupFrames)
            {
                clock.Start();
                cpu = Process.GetCurrentProcess().TotalProcessorTime;
                glAtStart = host!.GlTotals;
                drawAtStart = host.DrawMsTotal;
                framesAtStart = host.Frames;
            }
            else if (clock.IsRunning)
            {
                measured++;
                logic += frame.Elapsed.TotalMilliseconds;
                if (clock.Elapsed.TotalSeconds >= seconds)
                {
                    cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
                    Application.Quit();
                }
            }
        });
        host = new RaylibHost(loop, new HostOptions { WindowSize = (720, 1280), Audio = false });
        host.Run();
        clock.Stop();
        int frames = host.Frames - framesAtStart;
        gl = $"{(host.GlTotals - glAtStart).PerFrame(frames)}; issuing them {(host.DrawMsTotal - drawAtStart) / Math.Max(1, frames):0.00} ms on the main thread";
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return (measured / clock.Elapsed.TotalSeconds, logic / Math.Max(1, measured), cpu.TotalMilliseconds / Math.Max(1, measured));
    }
}
