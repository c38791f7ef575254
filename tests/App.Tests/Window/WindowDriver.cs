using System.Diagnostics;
using System.Text.RegularExpressions;
using IdleRange.PlatformSdk.Store;
using IdleRange.Tests;
using TORVENFramework;

namespace IdleRange.App.Tests.Window;

/// <summary>The real app in a window, its log, and the mouse moved by xdotool.</summary>
internal sealed class WindowDriver : IDisposable
{
    readonly Process process;
    readonly string logPath;
    readonly string window;
    readonly int x, y;
    readonly float scale;

    WindowDriver(Process process, string logPath)
    {
        this.process = process;
        this.logPath = logPath;
        window = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", process.Id.ToString()).Trim().Split('\n')[0];
        var geometry = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Where(l => l.Contains('=')).ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1]));
        scale = Math.Min(geometry["WIDTH"] / (float)Screen.ReferenceWidth, geometry["HEIGHT"] / (float)Screen.ReferenceHeight);
        x = geometry["X"] + (int)((geometry["WIDTH"] - Screen.ReferenceWidth * scale) / 2);
        y = geometry["Y"] + (int)((geometry["HEIGHT"] - Screen.ReferenceHeight * scale) / 2);
    }

    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("The window shop test needs an X display: run the tests under xvfb-run -a -s \"-screen 0 1280x1400x24\"");
        }
    }

    public static WindowDriver Start(string data, string key, int seconds, IReadOnlyDictionary<string, string>? environment = null)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "IdleRange.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { app, "--data-dir", data, "--window", "720x1280", "--seconds", seconds.ToString() })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment[SaveKeySetting.EnvironmentVariable] = key;
        start.Environment[BuildSettings.EnvironmentName(StoreSettings.AutoLoginSetting)] = StoreSettings.GuestAutoLogin;
        // These come last, so a caller's value replaces one set above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        Process process = Process.Start(start)!;
        // The output is read and thrown away, because an app whose pipe fills up would block on
        // its next write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new WindowDriver(process, Path.Combine(data, "logs", "log.txt"));
    }

    public string Log()
    {
        if (!File.Exists(logPath))
        {
            return "";
        }
        // The app may still be writing the log, so the file is opened without denying it write or
        // delete access.
        using var reader = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public bool LogHas(string line) => Log().Contains(line, StringComparison.Ordinal);

    public void WaitForLog(string line, double seconds, bool required = true) => WaitForCount(line, 1, seconds, required);

    // Real time is what the app runs on here: the test polls its log.
    public void WaitForCount(string line, int count, double seconds, bool required = true)
    {
        var clock = Stopwatch.StartNew();
        // A dead app can log nothing more, so its exit ends the wait before the time limit.
        while (Count(line) < count && clock.Elapsed.TotalSeconds < seconds && !process.HasExited)
        {
            Thread.Sleep(100);
        }
        if (required)
        {
            // Counting afresh catches a line that arrived between the last poll and the end of the
            // wait.
            Assert.True(Count(line) >= count, $"the log never said \"{line}\" {count} time(s):\n{Log()}");
        }
    }

    int Count(string line)
    {
        string log = Log();
        int n = 0;
        // The search resumes after the whole match, so overlapping matches count once: "abab" is
        // found once in "ababab".
        for (int at = log.IndexOf(line, StringComparison.Ordinal); at >= 0; at = log.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }

    public void Click(Vector2 picture)
    {
        // Held for a few frames: the shop's arrows are pressed while the carousel may still be gliding
        // under a heavily loaded machine's low frame rate (instantaneous clicks are covered by the play run).
        Move(picture);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(120);
        Run("xdotool", "mouseup", "1");
        Thread.Sleep(250);
    }

    /// <summary>One xdotool run for the whole drag, so the moves come at an even pace.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 13)
    {
        // xdotool runs its arguments as a chain of commands. With 13 steps the moves take about 13
        // × 0.025 = 0.33 s, plus the 0.08 s pauses after the press and before the release.
        var args = new List<string>(Point(from)) { "mousedown", "1", "sleep", "0.08" };
        for (int i = 1; i <= steps; i++)
        {
            // With i running from 1 to steps, the last move lands exactly on the end point.
            args.AddRange(Point(Vector2.Lerp(from, to, i / (float)steps)));
            args.AddRange(new[] { "sleep", "0.025" });
        }
        args.AddRange(new[] { "sleep", "0.08", "mouseup", "1" });
        Run("xdotool", args.ToArray());
    }

    /// <summary>The gun the showroom last said it centred.</summary>
    public int CentredGun()
    {
        MatchCollection lines = Regex.Matches(Log(), @"Showroom: (?:\d+ guns, )?gun (\d+) centred");
        // The log is read in full, so the last match is the latest; -1 means there is no such line
        // yet.
        return lines.Count == 0 ? -1 : int.Parse(lines[^1].Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    public int CentredCount() => Count("centred");

    public void Picture(string path)
    {
        // Only the picture is cut from the screen, without the bars around it in the window.
        int w = (int)(Screen.ReferenceWidth * scale), h = (int)(Screen.ReferenceHeight * scale);
        Run("import", "-window", "root", "-crop", $"{w}x{h}+{x}+{y}", "+repage", path);
    }

    /// <summary>The given 32-bit numbers of one of the window's X properties, as xprop reads them ($0 is the first).</summary>
    public long[] Property(string name, params int[] indices)
    {
        string template = string.Join(" ", indices.Select(i => "$" + i));
        string text = Run("xprop", "-id", window, "-notype", "-f", name, "32c", template, name).Trim();
        string[] numbers = text.StartsWith(name, StringComparison.Ordinal) ? text[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        if (numbers.Length != indices.Length || !numbers.All(n => long.TryParse(n, out _)))
        {
            Assert.Fail($"the window has no {name} of {indices.Length} numbers: xprop says '{text}'");
        }
        return numbers.Select(long.Parse).ToArray();
    }
    /// <summary>Minimises the window (under a window manager).</summary>
    public void Minimise() => Run("xdotool", "windowminimize", window);

    /// <summary>Raises the window and gives it the focus, restoring it if minimised (under a window manager).</summary>
    public void Activate() => Run("xdotool", "windowactivate", window);

    public void WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            Assert.Fail("the app did not quit at the end of its run");
        }
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Ends the app as the window's close button does (SIGTERM runs the same orderly quit, saves included) and waits for it.</summary>
    public void Quit()
    {
        if (!process.HasExited)
        {
            Run("kill", "-TERM", process.Id.ToString());
        }
        // Also reached when the app had already exited, so its exit code is checked either way.
        WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(true);
        }
        process.Dispose();
    }

    void Move(Vector2 picture)
    {
        Run("xdotool", Point(picture));
        Thread.Sleep(60);
    }

    /// <summary>
    /// Fractions are dropped after scaling and shifting, as the pointer is sent to whole pixels.
    /// </summary>
    string[] Point(Vector2 picture) =>
        new[] { "mousemove", ((int)(x + picture.X * scale)).ToString(), ((int)(y + picture.Y * scale)).ToString() };

    static string Run(string tool, params string[] args) => ToolRun.Run(90, tool, args);
}
