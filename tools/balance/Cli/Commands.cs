/*
 * Turns a command line into one of four commands and returns the process's exit code. Run finds
 * the verb, checks that the options belong to it, and hands a LabOptions to the command. The run
 * command starts this same program once per profile and seed with "one"; each child leaves its
 * results in a folder, and WriteReport then reads those folders back, so the folder layout is the
 * only link between playing and reporting. Bad input is thrown as a FormatException. The balance
 * in use is static to the process, so it is set before anything is simulated or reported.
 */
using System.Diagnostics;
using IdleRange.Balance.Output;
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Cli;

/// <summary>
/// The lab's commands: "run" plays every profile on several seeds in child processes and writes the
/// report, "one" plays one profile and seed here, "sweep" plays one profile over a balance value's
/// range, "report" rewrites the report from a folder.
/// </summary>
public static class Commands
{
    /// <summary>
    /// Taken by "run" and "report" only, since they affect how finished runs are judged and not how
    /// they play. The numbers in brackets are help text; the defaults in force come from
    /// WarningRules through Rules, so a change there needs one here.
    /// </summary>
    static readonly (string, string)[] thresholds =
    {
        ("--stall-minutes", "minutes of play without income that make a stall (10)"),
        ("--gap-minutes", "minutes of play between purchase decisions that make a gap (30)"),
        ("--burst-count", "purchase decisions within --burst-seconds that make a burst (15)"),
        ("--burst-seconds", "(60)"),
        ("--unkillable-count", "ordinary targets of one colour sent away stalled in a stretch that make an unkillable warning (1)"),
        ("--walk-off-count", "too-slow walk-offs of one colour in a level phase, or bosses that outlasted their time, that make a walk-off warning (10)"),
        ("--adverts-per-day", "adverts in a day that make an advert day (0: the game's daily limit)"),
    };

    /// <summary>
    /// The defaults in brackets are repeated as fallbacks in Options and Seeds; keep the two in
    /// step.
    /// </summary>
    static readonly (string, string)[] play =
    {
        ("--hours", "simulated hours per run (24)"),
        ("--fps", "frames per simulated second (30)"),
        ("--seed", "the first random seed (1)"),
        ("--tuning", "a balance file (JSON object of GameTuning values, e.g. {\"HealShare\": 0.2})"),
    };

    static readonly (string, string)[] many =
    {
        ("--seeds", "seeds per profile or value, from --seed on (3); tables and charts show the median and the range"),
        ("--jobs", "runs at once (the machine's cores less one)"),
        ("--out", "the output folder"),
    };

    /// <summary>
    /// Each option list is both the help text and the set of names the command accepts, so an
    /// option read by a command must be listed here or it is refused before the command starts.
    /// </summary>
    public static readonly IReadOnlyList<Verb> Verbs = new[]
    {
        new Verb("run", "Plays every profile (or --profiles FILE...) on --seeds seeds and writes OUT/report.md and report.html (OUT: balance-report).",
            new[] { ("--profiles", "profile files (default: every shipped one)") }.Concat(play).Concat(many).Concat(thresholds).ToList()),
        new Verb("one", "Plays one profile on one seed in this process and writes its series.csv and events.csv to --out.",
            new[] { ("--profile", "the profile file"), ("--out", "the output folder") }.Concat(play).ToList()),
        new Verb("sweep", "Plays one profile over values of a balance value (or every pair of two) on --seeds seeds and writes OUT/sweep.md and sweep.html (OUT: balance-sweep).",
            new[]
            {
                ("--profile", "the profile file"), ("--param", "the balance value to sweep"), ("--values", "its values: A B ... or A,B,..."),
                ("--param2", "a second balance value"), ("--values2", "its values"), ("--target-level", "the level whose time the sweep reports (50)"),
            }.Concat(play).Concat(many).ToList()),
        new Verb("report", "Writes the report again from the runs a run left in --out, with this command line's thresholds.",
            new[] { ("--out", "the folder of a run (balance-report)"), ("--tuning", "the balance file the runs played (for the charts' needs)"),
                ("--screenshot", "also saves a picture of report.html as headless Chromium shows it") }.Concat(thresholds).ToList()),
    };

    public static string Usage => "usage: IdleRange.Balance COMMAND [options]   (COMMAND --help for its options)\n"
        + string.Join('\n', Verbs.Select(v => $"  {v.Name,-8} {v.Summary}"));

    /// <summary>
    /// Profiles are looked up beside the binary, not in the working directory.
    /// </summary>
    public static string ProfilesFolder => Path.Combine(AppContext.BaseDirectory, "strategies");

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            Console.WriteLine(Usage);
            return 0;
        }
        // A near miss gets a hint: "swep" is one edit from "sweep", within the limit of one for a
        // four-letter word, while "xyz" is too far from every command and gets none.
        Verb verb = Verbs.FirstOrDefault(v => v.Name == args[0])
            ?? throw new FormatException($"unknown command '{args[0]}'" + (LabOptions.Closest(args[0], Verbs.Select(v => v.Name)) is { Length: > 0 } c ? $" (did you mean {c}?)" : ""));
        // Help wins over the checks below, so it is shown even when other options on the line are
        // wrong.
        if (args.Skip(1).Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(verb.Help);
            return 0;
        }
        // Names the commands that do own a misplaced option: "one --jobs 4" reports that --jobs
        // belongs to run/sweep. This must come before LabOptions is built, which would refuse the
        // same option as unknown. Names no command owns fall through to it.
        foreach (string a in args[1..].Where(a => a.StartsWith("--", StringComparison.Ordinal) && !verb.Known.Contains(a)))
        {
            string[] owners = Verbs.Where(v => v.Known.Contains(a)).Select(v => v.Name).ToArray();
            if (owners.Length > 0)
            {
                throw new FormatException($"{a} is an option of {string.Join('/', owners)}, not of {verb.Name}");
            }
        }
        var o = new LabOptions(args[1..], verb.Known);
        // The verb came from Verbs, so the last arm can only be "report"; a new verb without its
        // own arm would end up there too.
        return verb.Name switch
        {
            "run" => RunAll(o),
            "one" => RunOne(o),
            "sweep" => Sweep.Run(o),
            _ => ReportAgain(o),
        };
    }

    static RunOptions Options(LabOptions o) => new()
    {
        Hours = Positive(o, "--hours", 24),
        FrameRate = (int)Positive(o, "--fps", 30),
        Seed = o.Integer("--seed", 1),
    };

    /// <summary>A number option that must be above 0.</summary>
    public static double Positive(LabOptions o, string name, double fallback)
    {
        double v = o.Number(name, fallback);
        // Zero is refused as well as negatives; text that is not a finite number has already
        // thrown in Number.
        return v > 0 ? v : throw new FormatException($"{name}: '{o.Text(name)}' must be above 0");
    }

    /// <summary>The seeds a run or sweep plays: --seeds of them from --seed on.</summary>
    public static IReadOnlyList<int> Seeds(LabOptions o)
    {
        int first = o.Integer("--seed", 1);
        int count = o.Integer("--seeds", 3);
        if (count < 1)
        {
            throw new FormatException($"--seeds: '{o.Text("--seeds")}' must be 1 or more");
        }
        // With --seed 5 and --seeds 3 this gives 5, 6, 7. Range throws if the last seed would pass
        // int.MaxValue.
        return Enumerable.Range(first, count).ToList();
    }

    /// <summary>
    /// Replaces the balance for the whole process, so two different balances need two processes.
    /// Without the option the current balance stays.
    /// </summary>
    static void UseTuning(LabOptions o)
    {
        if (o.Text("--tuning") is { } tuning)
        {
            GameTuning.Current = TuningFile.Load(tuning);
        }
    }

    static int RunOne(LabOptions o)
    {
        string file = o.Text("--profile") ?? throw new FormatException("one needs --profile FILE");
        string output = o.Text("--out") ?? throw new FormatException("one needs --out DIR");
        PlayerProfile profile = PlayerProfile.Load(file);
        RunOptions options = Options(o);
        Log.ToConsole = false;
        // Set before the simulation is built, so that its construction and its run see the same
        // balance.
        UseTuning(o);
        var sim = new Simulation(profile, options);
        var wall = Stopwatch.StartNew();
        sim.Run(h => Console.WriteLine($"{profile.Name} seed {options.Seed}: {h:F0} h simulated, {wall.Elapsed.TotalSeconds:F0} s"));
        var result = new RunResult(profile.Name, sim.Recorder.Samples, sim.Recorder.Events, options.Seed);
        result.Save(output);
        // The clock counts simulated seconds: 86400 gives 24.0 h, and if that took 120 s of wall
        // time the line below shows 720x.
        double hours = sim.Clock.Elapsed / 3600;
        Console.WriteLine($"{profile.Name} seed {options.Seed}: {hours:F1} h ({sim.Recorder.PlaySeconds / 3600:F1} h of play) in {wall.Elapsed.TotalSeconds:F1} s wall, "
            + $"{sim.Clock.Elapsed / wall.Elapsed.TotalSeconds:F0}x real time; level {result.Samples[^1].Level}, {sim.Restarts} restarts");
        return 0;
    }

    static int RunAll(LabOptions o)
    {
        // Naming --profiles without a file gives an empty list, which is refused below rather than
        // replaced by the shipped profiles. The folder listing is sorted because GetFiles promises
        // no order.
        IReadOnlyList<string> files = o.Has("--profiles") ? o.All("--profiles") : Directory.GetFiles(ProfilesFolder, "*.json").Order().ToList();
        if (files.Count == 0)
        {
            throw new FormatException("run: no profile files");
        }
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-report");
        var profiles = files.Select(f => (File: Path.GetFullPath(f), Profile: PlayerProfile.Load(f))).ToList();
        // The result is dropped on purpose: the call only checks --hours, --fps and --seed, so a
        // bad value stops here once instead of failing in every child. The seeds and thresholds
        // are read before the children start for the same reason.
        Options(o);
        IReadOnlyList<int> seeds = Seeds(o);
        string? tuning = o.Text("--tuning") is { } t ? Path.GetFullPath(t) : null;
        // This covers the reporting done in this process; the children load the file themselves
        // from the path passed to them.
        UseTuning(o);
        WarningRules rules = Rules(o);
        var wall = Stopwatch.StartNew();
        var runs = profiles.SelectMany(p => seeds.Select(s => (p.File, Name: p.Profile.Name, Seed: s))).ToList();
        int failed = RunChildren(runs.Select(r => (r.File, r.Seed, RunFolder(output, r.Name, r.Seed))).ToList(), o, tuning);
        Console.WriteLine($"{runs.Count} runs ({profiles.Count} profiles x {seeds.Count} seeds) in {wall.Elapsed.TotalSeconds:F1} s wall");
        // WriteReport stands first in the condition so that the report is written even when some
        // children failed; the exit code is 0 only if both went well.
        return WriteReport(output, profiles.Select(p => p.Profile.Name).ToList(), rules, tuning, null) && failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// WriteReport and ReportAgain build the "runs" part of this path themselves, so a change of
    /// layout must be made in all three.
    /// </summary>
    public static string RunFolder(string output, string name, int seed) => Path.Combine(output, "runs", name, $"seed-{seed}");

    static int ReportAgain(LabOptions o)
    {
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-report");
        string runs = Path.Combine(output, "runs");
        if (!Directory.Exists(runs))
        {
            throw new FormatException($"report: no runs in {output}");
        }
        UseTuning(o);
        WarningRules rules = Rules(o);
        string? shot = o.Text("--screenshot") is { } s ? Path.GetFullPath(s) : null;
        // The profile names are taken from the folder names, so the profile files themselves are
        // not needed to report again.
        return WriteReport(output, Directory.GetDirectories(runs).Select(Path.GetFileName).OfType<string>().Order().ToList(), rules, o.Text("--tuning"), shot) ? 0 : 1;
    }

    static bool WriteReport(string output, IReadOnlyList<string> names, WarningRules rules, string? tuning, string? screenshot)
    {
        // Profiles with no loaded run are left out, so a partly failed batch still gets a report
        // on the rest.
        var groups = names.Select(n => ProfileRuns.Load(n, Path.Combine(output, "runs", n))).Where(g => g.Runs.Count > 0).ToList();
        var warnings = groups.SelectMany(g => g.Runs).SelectMany(r => Warnings.Find(r, rules)).ToList();
        foreach (Warning w in warnings)
        {
            Console.WriteLine($"warning [{w.Kind}] {w.Run}: {w.Text}");
        }
        if (groups.Count == 0)
        {
            Console.Error.WriteLine($"report: no finished runs in {output}");
            return false;
        }
        string command = "dotnet run --project tools/balance -c Release -- " + string.Join(' ', Environment.GetCommandLineArgs().Skip(1));
        Console.WriteLine($"report: {Report.Write(output, groups, warnings, rules, command, tuning)}");
        if (screenshot != null)
        {
            // The picture is taken from the HTML file in the output folder, so it has to follow
            // Report.Write.
            Browser.Screenshot(Path.Combine(output, Report.HtmlFileName), screenshot);
            Console.WriteLine($"report: screenshot {screenshot}");
        }
        return true;
    }

    /// <summary>The warning thresholds, each overridable from the command line.</summary>
    public static WarningRules Rules(LabOptions o)
    {
        // A default instance supplies the fallbacks, which keeps the default thresholds in one
        // place. AdvertsPerDay is read as a plain integer because 0 is a meaningful value there,
        // which Positive would refuse.
        var d = new WarningRules();
        return new WarningRules
        {
            StallMinutes = Positive(o, "--stall-minutes", d.StallMinutes),
            GapMinutes = Positive(o, "--gap-minutes", d.GapMinutes),
            BurstCount = (int)Positive(o, "--burst-count", d.BurstCount),
            BurstSeconds = Positive(o, "--burst-seconds", d.BurstSeconds),
            UnkillableCount = (int)Positive(o, "--unkillable-count", d.UnkillableCount),
            WalkOffCount = (int)Positive(o, "--walk-off-count", d.WalkOffCount),
            AdvertsPerDay = o.Integer("--adverts-per-day", d.AdvertsPerDay),
        };
    }

    /// <summary>Plays each (profile file, seed, output folder) in a child process, several at once; returns how many failed.</summary>
    public static int RunChildren(IReadOnlyList<(string File, int Seed, string Folder)> runs, LabOptions o, string? tuning)
    {
        // Each run gets its own process, several at once: the log file and the balance in use are the
        // process's.
        int jobs = (int)Positive(o, "--jobs", Math.Max(1, Environment.ProcessorCount - 1));
        int failed = 0;
        // The bodies run on several threads, hence the interlocked count. By default a machine
        // with 8 cores runs 7 children at once, and one with a single core runs 1.
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, r =>
        {
            // The seed is written in the invariant culture because LabOptions parses numbers that
            // way in the child.
            var child = new List<string> { "one", "--profile", r.File, "--out", r.Folder, "--seed", r.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            // Passed on as typed, and only if given; otherwise the child falls back to its own
            // defaults. --seed is not among them, since each child has its own.
            foreach (string name in new[] { "--hours", "--fps" })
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
            // A failed child is only counted, and the remaining runs go on.
            if (ChildProcess.Run(child) != 0)
            {
                Interlocked.Increment(ref failed);
            }
        });
        return failed;
    }
}
