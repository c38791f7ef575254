using System.Diagnostics;

namespace IdleRange.Faults;

/// <summary>A small tmpfs under the scratch folder for one trial (mounting needs root), and the commands run on it.</summary>
static class Tmpfs
{
    /// <summary>Mounts a 3 MB tmpfs, runs <paramref name="trial"/> on it and unmounts it; without root the trial is noted as skipped.</summary>
    public static void With(Harness h, string folder, string name, string setup, Action<string> trial)
    {
        string mount = Path.Combine(h.Scratch, folder);
        Directory.CreateDirectory(mount);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=3m", "tmpfs", mount))
        {
            h.Note(name, setup, "skipped: mounting needs root", true);
            return;
        }
        try
        {
            trial(mount);
        }
        finally
        {
            Run("umount", mount);
        }
    }

    /// <summary>Runs a command to its end; true when it exits with 0.</summary>
    public static bool Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
