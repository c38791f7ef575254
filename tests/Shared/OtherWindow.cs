/*
 * Starts xmessage as a child process with DISPLAY set for that child alone, and owns the process
 * until Dispose kills it.
 */
namespace IdleRange.Tests;

/// <summary>A plain window of another program (xmessage) on a display, to cover or take focus from the game's; closed when disposed.</summary>
sealed class OtherWindow : IDisposable
{
    readonly System.Diagnostics.Process process;

    OtherWindow(System.Diagnostics.Process process) => this.process = process;

    public static OtherWindow Open(string display, string geometry = "300x100+900+40")
    {
        var start = new System.Diagnostics.ProcessStartInfo("xmessage") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-geometry", geometry, "another window" })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["DISPLAY"] = display;
        var process = System.Diagnostics.Process.Start(start)!;
        // Both streams are redirected, so empty handlers drain them; otherwise a full pipe could
        // block the child.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new OtherWindow(process);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Killing only requests the end; the wait makes sure the process is gone before
            // Dispose returns.
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
