using System.Diagnostics;
using IdleRange.Balance.Output;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;
using IdleRange.Engine;

namespace IdleRange.Balance.Cli;

/// <summary>
/// The lab's commands. "run" plays every profile (each in its own process, several at once, since the
/// game keeps process-wide state) and writes the report; "one" plays a single profile in this process.
/// </summary>
public static class Commands
{
    public const string Usage =
        "usage: IdleRange.Balance run [--profiles FILE...] [--hours N] [--out DIR] [--jobs N] [--fps N] [--seed N]\n"
        + "       IdleRange.Balance one --profile FILE --out DIR [--hours N] [--fps N] [--seed N]";

    public static string ProfilesFolder => Path.Combine(AppContext.BaseDirectory, "strategies");

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            Console.WriteLine(Usage);
            return 0;
        }
        var o = new LabOptions(args[1..]);
        return args[0] switch
        {
            "run" => RunAll(o),
            "one" => RunOne(o),
            _ => throw new FormatException($"unknown command '{args[0]}'"),
        };
    }

    static RunOptions Options(LabOptions o) => new()
    {
        Hours = o.Number("--hours", 24),
        FrameRate = o.Integer("--fps", 30),
        Seed = o.Integer("--seed", 1),
    };

    static int RunOne(LabOptions o)
    {
        string file = o.Text("--profile") ?? throw new FormatException("one needs --profile FILE");
        string output = o.Text("--out") ?? throw new FormatException("one needs --out DIR");
        PlayerProfile profile = PlayerProfile.Load(file);
        Log.ToConsole = false;
        var sim = new Simulation(profile, Options(o));
        var wall = Stopwatch.StartNew();
        sim.Run(h => Console.WriteLine($"{profile.Name}: {h:F0} h simulated, {wall.Elapsed.TotalSeconds:F0} s"));
        var result = new RunResult(profile.Name, sim.Recorder.Samples, sim.Recorder.Events);
        result.Save(output);
        double hours = sim.Clock.Elapsed / 3600;
        Console.WriteLine($"{profile.Name}: {hours:F1} h ({sim.Recorder.PlaySeconds / 3600:F1} h of play) in {wall.Elapsed.TotalSeconds:F1} s wall, "
            + $"{sim.Clock.Elapsed / wall.Elapsed.TotalSeconds:F0}x real time; level {result.Samples[^1].Level}, {sim.Restarts} restarts");
        return 0;
    }

    static int RunAll(LabOptions o)
    {
        IReadOnlyList<string> files = o.Has("--profiles") ? o.All("--profiles") : Directory.GetFiles(ProfilesFolder, "*.json").Order().ToList();
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-report");
        int jobs = o.Integer("--jobs", Math.Max(1, Environment.ProcessorCount - 1));
        Directory.CreateDirectory(output);
        var profiles = files.Select(f => (File: Path.GetFullPath(f), Profile: PlayerProfile.Load(f))).ToList();
        var wall = Stopwatch.StartNew();
        int failed = 0;
        Parallel.ForEach(profiles, new ParallelOptions { MaxDegreeOfParallelism = jobs }, p =>
        {
            string dir = Path.Combine(output, "runs", p.Profile.Name);
            var child = new List<string> { "one", "--profile", p.File, "--out", dir };
            foreach (string name in new[] { "--hours", "--fps", "--seed" })
            {
                if (o.Text(name) is { } v)
                {
                    child.Add(name);
                    child.Add(v);
                }
            }
            if (ChildProcess.Run(child) != 0)
            {
                Interlocked.Increment(ref failed);
            }
        });
        Console.WriteLine($"{profiles.Count} runs in {wall.Elapsed.TotalSeconds:F1} s wall on up to {jobs} processes");
        var results = profiles.Where(p => File.Exists(Path.Combine(output, "runs", p.Profile.Name, RunResult.SeriesFile)))
            .Select(p => RunResult.Load(p.Profile.Name, Path.Combine(output, "runs", p.Profile.Name))).ToList();
        var rules = new WarningRules();
        foreach (RunResult r in results)
        {
            foreach (Warning w in Warnings.Find(r, rules))
            {
                Console.WriteLine($"warning [{w.Kind}] {w.Run}: {w.Text}");
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
