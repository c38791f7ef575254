using System.Diagnostics;
using IdleRange.Balance.Output;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Cli;

/// <summary>
/// The lab's commands. "run" plays every profile (each in its own process, several at once: the log
/// file and the balance in use are the process's) and writes the report; "one" plays a single profile
/// in this process.
/// </summary>
public static class Commands
{
    public const string Usage =
        "usage: IdleRange.Balance run [--profiles FILE...] [--hours N] [--out DIR] [--jobs N] [--fps N] [--seed N] [--tuning FILE]\n"
        + "       IdleRange.Balance sweep --profile FILE --param NAME --values A B ... [--param2 NAME --values2 A B ...] [--hours N] [--out DIR] [--jobs N] [--tuning FILE]\n"
        + "       IdleRange.Balance one --profile FILE --out DIR [--hours N] [--fps N] [--seed N] [--tuning FILE]\n"
        + "       IdleRange.Balance report [--out DIR] [--tuning FILE] [thresholds]   (the report again from the runs in DIR)\n"
        + "--tuning names balance values to change (a JSON object, e.g. {\"HealShare\": 0.2}); the report is DIR/report.md (and report.html).\n"
        + "Warning thresholds for run: --stall-minutes (10), --gap-minutes (30), --burst-count (15), --burst-seconds (60), --unkillable-count (1),\n"
        + "  --walk-off-count (10), --adverts-per-day (0: the game's daily limit); sweep: --target-level (50).";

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
            "sweep" => Sweep.Run(o),
            "report" => ReportAgain(o),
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
        if (o.Text("--tuning") is { } tuning)
        {
            GameTuning.Current = TuningFile.Load(tuning);
        }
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
        var profiles = files.Select(f => (File: Path.GetFullPath(f), Profile: PlayerProfile.Load(f))).ToList();
        string? tuning = o.Text("--tuning") is { } t ? Path.GetFullPath(t) : null;
        if (tuning != null)
        {
            GameTuning.Current = TuningFile.Load(tuning);
        }
        var wall = Stopwatch.StartNew();
        int failed = RunChildren(profiles.Select(p => (p.File, p.Profile.Name, Path.Combine(output, "runs", p.Profile.Name))).ToList(), o, tuning);
        Console.WriteLine($"{profiles.Count} runs in {wall.Elapsed.TotalSeconds:F1} s wall");
        return WriteReport(output, profiles.Select(p => p.Profile.Name).ToList(), o) && failed == 0 ? 0 : 1;
    }

    /// <summary>Writes the report again from the runs a "run" left in the folder, with this command line's thresholds.</summary>
    static int ReportAgain(LabOptions o)
    {
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-report");
        string runs = Path.Combine(output, "runs");
        if (!Directory.Exists(runs))
        {
            throw new FormatException($"report: no runs in {output}");
        }
        if (o.Text("--tuning") is { } tuning)
        {
            GameTuning.Current = TuningFile.Load(tuning);
        }
        return WriteReport(output, Directory.GetDirectories(runs).Select(Path.GetFileName).OfType<string>().Order().ToList(), o) ? 0 : 1;
    }

    static bool WriteReport(string output, IReadOnlyList<string> names, LabOptions o)
    {
        var results = names.Where(n => File.Exists(Path.Combine(output, "runs", n, RunResult.SeriesFile)))
            .Select(n => RunResult.Load(n, Path.Combine(output, "runs", n))).ToList();
        WarningRules rules = Rules(o);
        var warnings = results.SelectMany(r => Warnings.Find(r, rules)).ToList();
        foreach (Warning w in warnings)
        {
            Console.WriteLine($"warning [{w.Kind}] {w.Run}: {w.Text}");
        }
        if (results.Count == 0)
        {
            return false;
        }
        string command = "dotnet run --project tools/balance -c Release -- " + string.Join(' ', Environment.GetCommandLineArgs().Skip(1));
        Console.WriteLine($"report: {Report.Write(output, results, warnings, rules, command, o.Text("--tuning"))}");
        return true;
    }

    /// <summary>The warning thresholds, each overridable from the command line.</summary>
    public static WarningRules Rules(LabOptions o)
    {
        var d = new WarningRules();
        return new WarningRules
        {
            StallMinutes = o.Number("--stall-minutes", d.StallMinutes),
            GapMinutes = o.Number("--gap-minutes", d.GapMinutes),
            BurstCount = o.Integer("--burst-count", d.BurstCount),
            BurstSeconds = o.Number("--burst-seconds", d.BurstSeconds),
            UnkillableCount = o.Integer("--unkillable-count", d.UnkillableCount),
            WalkOffCount = o.Integer("--walk-off-count", d.WalkOffCount),
            AdvertsPerDay = o.Integer("--adverts-per-day", d.AdvertsPerDay),
        };
    }

    /// <summary>Plays each (profile file, name, output folder) in a child process, several at once; returns how many failed.</summary>
    public static int RunChildren(IReadOnlyList<(string File, string Name, string Folder)> runs, LabOptions o, string? tuning)
    {
        int jobs = o.Integer("--jobs", Math.Max(1, Environment.ProcessorCount - 1));
        int failed = 0;
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, r =>
        {
            var child = new List<string> { "one", "--profile", r.File, "--out", r.Folder };
            foreach (string name in new[] { "--hours", "--fps", "--seed" })
            {
                if (o.Text(name) is { } v)
                {
                    child.Add(name);
                    child.Add(v);
                }
            }
            if (tuning != null)
            {
                child.Add("--tuning");
                child.Add(tuning);
            }
            if (ChildProcess.Run(child) != 0)
            {
                Interlocked.Increment(ref failed);
            }
        });
        return failed;
    }
}
