using System.Diagnostics;
using System.Reflection;

namespace IdleRange.Balance.Cli;

/// <summary>Runs the lab as a child process with the given arguments, passing its output through.</summary>
public static class ChildProcess
{
    public static int Run(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(Executable(out string? dll)) { UseShellExecute = false };
        if (dll != null)
        {
            start.ArgumentList.Add(dll);
        }
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("the child process did not start");
        p.WaitForExit();
        return p.ExitCode;
    }

    // This process when it is the lab; otherwise (the bench) the lab's own launcher beside this binary.
    static string Executable(out string? dll)
    {
        string lab = typeof(ChildProcess).Assembly.Location;
        dll = null;
        if (Assembly.GetEntryAssembly() == typeof(ChildProcess).Assembly && Environment.ProcessPath is { } self)
        {
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            {
                dll = lab;
            }
            return self;
        }
        string launcher = Path.Combine(AppContext.BaseDirectory, Path.GetFileNameWithoutExtension(lab) + (OperatingSystem.IsWindows() ? ".exe" : ""));
        if (File.Exists(launcher))
        {
            return launcher;
        }
        dll = lab;
        return "dotnet";
    }
}
