/*
 * Runs the game as a child process, directly or through a launcher, and gathers its standard
 * output and error in one locked buffer. A caller can wait for a text or send a signal while it
 * runs, then calls WaitExit and reads Output. Dispose ends whatever is still running.
 */
using System.Diagnostics;
using System.Text;

namespace IdleRange.Faults;

/// <summary>One run of the real game as a child process on a data folder, headless unless a window is asked for.</summary>
sealed class AppRun : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    /// <summary>
    /// A fakeTime of "+10y" with 8 seconds starts: faketime -f +10y dotnet, the app, --data-dir
    /// with the folder, --headless --seconds 8.
    /// </summary>
    public AppRun(Harness h, string data, double seconds, string? fakeTime = null, bool window = false, bool fast = false)
    {
        var start = new ProcessStartInfo(fakeTime != null ? "faketime" : window ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (fakeTime != null)
        {
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(fakeTime);
            start.ArgumentList.Add("dotnet");
        }
        else if (window)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1400x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        start.ArgumentList.Add(h.App);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        if (!window)
        {
            start.ArgumentList.Add("--headless");
        }
        if (fast)
        {
            start.ArgumentList.Add("--fast");
        }
        start.ArgumentList.Add("--seconds");
        // Invariant, so that half a second is written 0.5 and not 0,5 under some locales.
        start.ArgumentList.Add(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.Environment["IDLERANGE_STORE_AUTO_LOGIN"] = "guest";
        start.Environment["LANG"] = "C.UTF-8";
        start.Environment["IDLERANGE_STORE_COMPLIANCE_DELAY"] = "0.2";
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Data = data;
    }

    public string Data { get; }

    /// <summary>The process id of the game itself (under faketime or xvfb-run it is a child).</summary>
    public int GamePid
    {
        get
        {
            // Looks for a dotnet process with the data folder on its command line, so the folder
            // must belong to this run alone. It tries 50 times, 100 ms apart, as a launcher needs
            // time to start the game, then falls back to the process started here. A process that
            // ends during the search raises the IOException and is passed over.
            for (int i = 0; i < 50; i++)
            {
                foreach (Process p in Process.GetProcessesByName("dotnet"))
                {
                    try
                    {
                        if (File.ReadAllText($"/proc/{p.Id}/cmdline").Contains(Data))
                        {
                            return p.Id;
                        }
                    }
                    catch (IOException)
                    {
                    }
                }
                Thread.Sleep(100);
            }
            return process.Id;
        }
    }

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    void Add(string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    public bool WaitFor(string text, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (Output.Contains(text))
            {
                return true;
            }
            if (process.HasExited)
            {
                // The text may have come between the check above and the exit, so it is looked for
                // once more.
                return Output.Contains(text);
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>
    /// Waits for the kill command to finish, not for the game to react.
    /// </summary>
    public void Signal(string name) => Process.Start("kill", new[] { "-" + name, GamePid.ToString() })!.WaitForExit();

    /// <summary>The exit code, or null if the run did not end within the time.</summary>
    public int? WaitExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            return null;
        }
        // The timed wait can return before the last output is handled; this one also waits for
        // both streams to end, so Output is complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Takes the whole process tree, as under a launcher the game is a child.
            process.Kill(true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
