using System.Diagnostics;
using System.Globalization;
using System.Text;
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.PlatformSdk.Store;
using IdleRange.Tests;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// The real app in a window of a known size, started as a player starts it (no automatic login,
/// default compliance). Mouse and keys come from xdotool at window points mapped from picture
/// pixels through the backend's letterbox.
/// </summary>
internal sealed class PlayRunApp : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly string logPath;
    Vector2 origin;
    Letterbox box;

    PlayRunApp(Process process, string logPath)
    {
        this.process = process;
        this.logPath = logPath;
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>What the app wrote to its console.</summary>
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

    public static PlayRunApp Start(string data, (int Width, int Height) window, double quitAfterSeconds)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "IdleRange.dll");
        Assert.True(File.Exists(dll), $"the app is not beside the tests: {dll}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args =
        {
            dll, "--data-dir", data, "--window", $"{window.Width}x{window.Height}",
            "--seconds", quitAfterSeconds.ToString(CultureInfo.InvariantCulture),
        };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment.Remove(BuildSettings.EnvironmentName(StoreSettings.AutoLoginSetting));
        start.Environment.Remove(BuildSettings.EnvironmentName(StoreSettings.ComplianceCodeSetting));
        var app = new PlayRunApp(Process.Start(start)!, Path.Combine(data, "logs", "log.txt"));
        app.process.OutputDataReceived += (_, e) => app.Keep(e.Data);
        app.process.ErrorDataReceived += (_, e) => app.Keep(e.Data);
        app.process.BeginOutputReadLine();
        app.process.BeginErrorReadLine();
        return app;
    }

    /// <summary>Finds the app's window and where the picture sits in it; the window must have the size asked for.</summary>
    public void FindWindow((int Width, int Height) expected, double seconds)
    {
        string found = ToolRun.Run(seconds, "xdotool", "search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture));
        string window = found.Trim().Split('\n')[0];
        Dictionary<string, int> geometry = ToolRun.Run(30, "xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Where(l => l.Contains('='))
            .ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1], CultureInfo.InvariantCulture));
        Assert.Equal(expected, (geometry["WIDTH"], geometry["HEIGHT"]));
        origin = new Vector2(geometry["X"], geometry["Y"]);
        box = Letterbox.Fit(geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public string Log()
    {
        if (!File.Exists(logPath))
        {
            return "";
        }
        using var reader = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    // The app runs on real time here, so the test polls its log with a deadline.
    public bool WaitForLog(string text, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!Log().Contains(text, StringComparison.Ordinal))
        {
            if (clock.Elapsed.TotalSeconds > seconds || process.HasExited)
            {
                return Log().Contains(text, StringComparison.Ordinal);
            }
            Thread.Sleep(100);
        }
        return true;
    }

    public bool WaitForExit(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds));

    /// <summary>An instantaneous click: press and release with no time between them.</summary>
    public void Click(Vector2 picture) => Mouse(picture, "click", "1");

    /// <summary>Holds the button down on one spot for a while.</summary>
    public void Hold(Vector2 picture, double seconds) =>
        Mouse(picture, "mousedown", "1", "sleep", Seconds(seconds), "mouseup", "1");

    /// <summary>Quick separate instantaneous taps on one spot, in one xdotool run so they come at an even pace.</summary>
    public void Taps(Vector2 picture, int count, double gap)
    {
        var args = new List<string>();
        for (int i = 0; i < count; i++)
        {
            args.AddRange(new[] { "click", "1", "sleep", Seconds(gap) });
        }
        Mouse(picture, args.ToArray());
    }

    /// <summary>
    /// An instantaneous key press in the window under the pointer (the virtual display has no
    /// window manager to focus it).
    /// </summary>
    public void Key(string key) => ToolRun.Run(30, "xdotool", "key", key);

    /// <summary>Saves what the window shows of the picture, cut out of the screen.</summary>
    public void Picture(string path)
    {
        var at = origin + new Vector2(box.X, box.Y);
        ToolRun.Run(60, "import", "-window", "root", "-crop", $"{box.Width}x{box.Height}+{(int)at.X}+{(int)at.Y}", "+repage", path);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    void Keep(string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    void Mouse(Vector2 picture, params string[] then)
    {
        Vector2 at = origin + box.ToWindow(new Vector2(picture.X, Screen.ReferenceHeight - picture.Y));
        var args = new List<string> { "mousemove", ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture), "sleep", "0.05" };
        args.AddRange(then);
        ToolRun.Run(30, "xdotool", args.ToArray());
    }

    static string Seconds(double s) => s.ToString("0.###", CultureInfo.InvariantCulture);
}
