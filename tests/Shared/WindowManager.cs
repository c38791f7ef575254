using System.Diagnostics;

namespace IdleRange.Tests;

/// <summary>
/// A real window manager (openbox) on a display of the caller's, for what only one makes real:
/// minimising, fullscreen, focus moving to another window. Started when it has taken the display
/// (the root window names it as the supporting window manager); stopped with its display's tests.
/// </summary>
sealed class WindowManager : IDisposable
{
    readonly Process process;

    WindowManager(Process process)
    {
        this.process = process;
    }

    public static WindowManager Start(string display)
    {
        var start = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--sm-disable");
        start.Environment["DISPLAY"] = display;
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("openbox is needed for the window manager tests (bash tools/setup.sh installs it)", e);
        }
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var manager = new WindowManager(process);
        var clock = Stopwatch.StartNew();
        while (!manager.HasTakenDisplay(display))
        {
            if (process.HasExited || clock.Elapsed.TotalSeconds > 20)
            {
                manager.Dispose();
                throw new InvalidOperationException($"openbox did not take display {display}");
            }
            Thread.Sleep(50);
        }
        return manager;
    }

    bool HasTakenDisplay(string display)
    {
        var start = new ProcessStartInfo("xprop") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-root", "_NET_SUPPORTING_WM_CHECK" })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["DISPLAY"] = display;
        using Process p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Contains("window id", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
