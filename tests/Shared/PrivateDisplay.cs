using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IdleRange.Tests;

/// <summary>
/// A virtual X display of the test's own (Xvfb picks a free number), so a test's events reach only
/// its window. While it lives, DISPLAY names it for this process and those it starts.
/// </summary>
sealed partial class PrivateDisplay : IDisposable
{
    readonly Process server;
    readonly string? previous;

    PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNative("DISPLAY", name);
    }

    /// <summary>The display's name, as DISPLAY takes it (":N").</summary>
    public string Name { get; }

    public static PrivateDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is needed for the input window tests (bash tools/setup.sh installs it)", e);
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb started but named no display");
        }
        return new PrivateDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", previous);
        if (previous == null)
        {
            UnsetNative("DISPLAY");
        }
        else
        {
            SetNative("DISPLAY", previous);
        }
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    // .NET keeps its own copy of the environment for the processes it starts; the window library reads the process's real one.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite = 1);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNative(string name);
}
