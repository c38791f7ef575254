using System.Diagnostics;

namespace IdleRange.Tests;

/// <summary>
/// Runs a command-line tool (xdotool, import, kill) to its end and returns what it printed.
/// Overrunning its time or a non-zero exit fails the test naming the call, so a vanished window
/// never waits for ever.
/// </summary>
static class ToolRun
{
    public static string Run(double seconds, string tool, params string[] args) => Start(null, seconds, tool, args);

    /// <summary>The same with DISPLAY set to <paramref name="display"/> for the tool alone.</summary>
    public static string OnDisplay(string display, double seconds, string tool, params string[] args) => Start(display, seconds, tool, args);

    static string Start(string? display, double seconds, string tool, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            p.Kill(true);
            Assert.Fail($"{tool} {string.Join(' ', args)} did not finish within {seconds} s");
        }
        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }
}
