/*
 * Compares the CPU time of a bare Raylib program with that of the game in four conditions, one
 * printed row each. Run starts the display and window manager, measures the bare program, then
 * calls RunGame, which keeps the game loop on the calling thread while Drive works on a second
 * one. Drive takes the same live window from state to state with X tools and calls Measure in
 * each, so its steps depend on their order. That thread fills the readings, which are read only
 * after it is joined.
 */
using IdleRange.Engine.Raylib;
using IdleRange.Tests;

namespace IdleRange.Bench;

/// <summary>
/// What the game costs when nobody plays it: the process's CPU seconds per second of real time
/// (every thread, the software renderer's included) of the bare Raylib-cs program at 120 fps and of
/// the window game (S2, the main screen open, the Gatling firing by itself, 120 fps) in play (the
/// pointer moving over it), at rest (no input), unfocused (another window took the focus) and
/// minimised, side by side in one run, on a display and under a window manager (openbox) the bench
/// starts itself. The rest comes after 3 s without input here instead of the game's 30 s, so the
/// run stays short. window-idle [seconds per state, default 10].
/// </summary>
public static class WindowIdleBench
{
    const int FrameRate = 120;
    const double RestAfterSeconds = 3;

    /// <summary>
    /// CpuPerSecond sums the time of all threads, so it can pass 1: 1.5 means one and a half cores
    /// busy.
    /// </summary>
    readonly record struct Reading(string State, double CpuPerSecond, double DrawnPerSecond, double FramesPerSecond);

    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 && double.TryParse(args[0], out double s) ? s : 10;
        using PrivateDisplay display = PrivateDisplay.Start();
        using WindowManager manager = WindowManager.Start(display.Name);
        var readings = new List<Reading>();
        var (bareFps, bareCpuMs) = WindowBenchBare.Run(seconds, WindowBench.WarmupFrames, frameRate: FrameRate);
        // The bare run gives CPU milliseconds per frame; times frames per second over 1000 that is
        // CPU seconds per second, so 2 ms at 120 fps is 0.24.
        readings.Add(new Reading($"bare Raylib-cs, {FrameRate} fps", bareCpuMs * bareFps / 1000, bareFps, bareFps));
        readings.AddRange(RunGame(display.Name, seconds));
        Console.WriteLine($"window-idle bench, 720 x 1280 window under openbox, {seconds:0.#} s each (the rest after {RestAfterSeconds:0} s without input here, 30 s in the game)");
        Console.WriteLine($"  {"state",-26} {"CPU s/s",8} {"drawn/s",9} {"frames/s",9}");
        foreach (Reading r in readings)
        {
            Console.WriteLine($"  {r.State,-26} {r.CpuPerSecond,8:0.0000} {r.DrawnPerSecond,9:0.0} {r.FramesPerSecond,9:0.0}");
        }
        return 0;
    }

    static List<Reading> RunGame(string display, double seconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-idle-" + Guid.NewGuid().ToString("N"));
        var readings = new List<Reading>();
        Exception? failure = null;
        using (var loop = new EngineLoop(new EngineOptions { DataPath = data }))
        {
            GatlingRange.Start(true);
            loop.Time.TargetFrameRate = FrameRate;
            loop.Drawing.RestAfterSeconds = RestAfterSeconds;
            var host = new RaylibHost(loop, new HostOptions { WindowSize = (720, 1280), Audio = false });
            var driver = new Thread(() =>
            {
                try
                {
                    Drive(display, loop, host, seconds, readings);
                }
                catch (Exception e)
                {
                    // Kept for RunGame to rethrow on its own thread after the clean-up; unhandled
                    // here it would end the process.
                    failure = e;
                }
                finally
                {
                    // Asked for on failure too, or host.Run would go on with nobody left to stop
                    // it.
                    loop.RequestQuitFromAnyThread("bench done");
                }
            });
            driver.Start();
            host.Run();
            driver.Join();
        }
        try
        {
            // Done only once the loop is disposed; on an IOException the folder stays behind and
            // the readings are still returned.
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        if (failure != null)
        {
            throw new InvalidOperationException("window-idle: " + failure.Message, failure);
        }
        return readings;
    }

    static void Drive(string display, EngineLoop loop, RaylibHost host, double seconds, List<Reading> readings)
    {
        // The game lives in this process, so its window is found by our own process id; --sync
        // waits for it to appear, and the first id is taken if several match.
        string window = Tool(display, 60, "xdotool", "search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString()).Trim().Split('\n')[0];
        WaitFor("the game scene to warm up", () => host.Frames > 2 * WindowBench.WarmupFrames && !loop.Drawing.InBackground);

        // In play: the pointer moves over the window four times a second, in one xdotool run.
        var moves = new List<string>();
        // For 10 s this makes 48 moves of 0.25 s, 12 s in all, enough for the half-second lead-in
        // and the measurement. The x position alternates between 200 and 240, so each step really
        // moves the pointer.
        for (int i = 0; i < (int)(seconds * 4) + 8; i++)
        {
            moves.AddRange(new[] { "mousemove", "--window", window, (200 + i % 2 * 40).ToString(), "700", "sleep", "0.25" });
        }
        using (Process mover = Start(display, "xdotool", moves.ToArray()))
        {
            Thread.Sleep(500);
            readings.Add(Measure("game in play", host, seconds));
            // The pointer must be still before the wait below, as input holds off the rest.
            mover.WaitForExit();
        }

        WaitFor("the drawing to rest", () => loop.Drawing.AtRest);
        readings.Add(Measure("game at rest", host, seconds));

        using (Process other = Start(display, "xmessage", "-geometry", "300x100+900+40", "another window"))
        {
            WaitFor("another window to take the focus", () => loop.Drawing.InBackground);
            readings.Add(Measure("game unfocused", host, seconds));
            Tool(display, 30, "xdotool", "windowminimize", window);
            // The pause shows that minimising took effect; the half second after it keeps the
            // change itself out of the reading.
            WaitFor("the game to pause", () => loop.App.IsPaused);
            Thread.Sleep(500);
            readings.Add(Measure("game minimised", host, seconds));
            other.Kill();
            other.WaitForExit();
        }
    }

    /// <summary>
    /// Each figure is the growth of a running total divided by the measured time, not the requested
    /// one, as a sleep can overrun: 1.2 s of CPU over 10 s gives 0.12. The X tools are processes of
    /// their own and are not counted.
    /// </summary>
    static Reading Measure(string state, RaylibHost host, double seconds)
    {
        Process self = Process.GetCurrentProcess();
        TimeSpan cpu = self.TotalProcessorTime;
        int frames = host.Frames, drawn = host.Presented;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        // Drops what the Process object has cached, so the second CPU time is current.
        self.Refresh();
        double wall = clock.Elapsed.TotalSeconds;
        return new Reading(state, (self.TotalProcessorTime - cpu).TotalSeconds / wall, (host.Presented - drawn) / wall, (host.Frames - frames) / wall);
    }

    /// <summary>
    /// Polls every 20 ms; the timeout ends Drive, and RunGame reports it as the failure.
    /// </summary>
    static void WaitFor(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 60)
            {
                throw new TimeoutException("waited a minute for " + what);
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// For tools that run on while the caller measures; the caller disposes the process. Output is
    /// read and thrown away, since a full pipe would block the tool.
    /// </summary>
    static Process Start(string display, string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        Process p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static string Tool(string display, double seconds, string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start)!;
        // Read before waiting, or a tool that fills the pipe would never exit.
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(seconds)) || p.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        }
        return output;
    }
}
