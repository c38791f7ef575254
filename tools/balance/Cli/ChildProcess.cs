using System.Diagnostics;

namespace IdleRange.Balance.Cli;

/// <summary>Runs this lab again as a child process with other arguments, passing its output through.</summary>
public static class ChildProcess
{
    public static int Run(IReadOnlyList<string> args)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        }
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("the child process did not start");
        p.WaitForExit();
        return p.ExitCode;
    }
}
