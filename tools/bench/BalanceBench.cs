using IdleRange.Balance.Cli;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;

namespace IdleRange.Bench;

/// <summary>
/// Speed of the balance lab: "balance" runs one profile in this process pinned to one core (goal
/// under 60 s), "balance-set" every shipped profile in child processes on all cores (goal under 10
/// minutes).
/// </summary>
public static class BalanceBench
{
    public static int RunOne(string[] args)
    {
        // One profile (default gun-buyer) for --hours simulated hours (default 24), pinned to the
        // core it started on, which the collector's and the compiler's threads share.
        double hours = Option(args, "--hours", 24);
        string name = Text(args, "--profile") ?? "gun-buyer";
        string file = File.Exists(name) ? name : Path.Combine(Commands.ProfilesFolder, name + ".json");
        PlayerProfile profile = PlayerProfile.Load(file);
        Log.ToConsole = false;
        string core = PinToOneCore();
        var sim = new Simulation(profile, new RunOptions { Hours = hours });
        var wall = Stopwatch.StartNew();
        sim.Run();
        double seconds = wall.Elapsed.TotalSeconds;
        Sample last = sim.Recorder.Samples[^1];
        Console.WriteLine($"balance: {profile.Name}, {hours:G} simulated hours ({sim.Recorder.PlaySeconds / 3600:F1} h of play) in {seconds:F1} s wall on {core}, "
            + $"{hours * 3600 / seconds:F0} x real time (goal: under 60 s for 24 h)");
        Console.WriteLine($"  level {last.Level}, {last.GunsOwned} guns, {sim.Recorder.Kills} kills, {sim.Restarts} restarts, {GC.CollectionCount(0)} gen-0 collections");
        return 0;
    }

    public static int RunSet(string[] args)
    {
        // Every shipped profile for --hours (default 72) each, one child process per profile on the
        // machine's cores.
        double hours = Option(args, "--hours", 72);
        string output = Path.Combine(Path.GetTempPath(), "idlerange-balance-bench-" + Guid.NewGuid().ToString("N"));
        var wall = Stopwatch.StartNew();
        var lab = new List<string> { "run", "--hours", hours.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seeds", "1", "--out", output };
        int code = ChildProcess.Run(lab);
        double seconds = wall.Elapsed.TotalSeconds;
        int profiles = Directory.GetFiles(Commands.ProfilesFolder, "*.json").Length;
        Console.WriteLine($"balance-set: {profiles} profiles x {hours:G} simulated hours on {Environment.ProcessorCount} cores in {seconds:F0} s wall "
            + $"({profiles * hours * 3600 / seconds:F0} x real time in all; goal: under 600 s for 72 h each); report {output}");
        return code;
    }

    // Every thread of the process on the core this one runs on (threads made later inherit it), on Linux.
    static string PinToOneCore()
    {
        int cpu = Thread.GetCurrentProcessorId();
        if (!OperatingSystem.IsLinux() || cpu < 0 || cpu >= 64)
        {
            return $"{Environment.ProcessorCount} cores (not pinned)";
        }
        ulong mask = 1UL << cpu;
        foreach (string task in Directory.GetDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(task), out int tid))
            {
                _ = sched_setaffinity(tid, (IntPtr)sizeof(ulong), ref mask);
            }
        }
        return $"one core (cpu {cpu})";
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int sched_setaffinity(int pid, IntPtr size, ref ulong mask);

    static double Option(string[] args, string name, double fallback) =>
        Text(args, name) is { } t && double.TryParse(t, System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : fallback;

    static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
