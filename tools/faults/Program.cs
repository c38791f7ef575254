using IdleRange.Faults;

// Repeats the save, disk, signal and clock trials against the built game and prints what it tried and what
// survived. Run it by hand (it takes minutes, mounts a tmpfs as root and needs faketime for the clock):
//   dotnet build IdleRange.slnx -c Release && dotnet run --project tools/faults -c Release -- [TRIAL ...] [--kills N] [--tables N] [--window]
string[] all = { "sigkill", "sigterm", "sighup", "second", "fulldisk", "readonly", "folder", "entry", "field", "bytes", "bigrecord", "file", "tables", "clock" };
var trials = new List<string>();
int kills = 10;
int tables = 200;
bool window = false;
string app = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "App", "bin", "Release", "net10.0", "IdleRange.dll");
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--kills":
            kills = int.Parse(args[++i]);
            break;
        case "--tables":
            tables = int.Parse(args[++i]);
            break;
        case "--app":
            app = args[++i];
            break;
        case "--window":
            window = true;
            break;
        default:
            trials.Add(args[i]);
            break;
    }
}
if (trials.Count == 0)
{
    trials.AddRange(all);
}
if (!File.Exists(app))
{
    Console.Error.WriteLine($"faults: the game is not built at {Path.GetFullPath(app)} (dotnet build IdleRange.slnx -c Release, or --app PATH/IdleRange.dll)");
    return 2;
}
string scratch = Path.Combine(Path.GetTempPath(), "idlerange-faults-" + Environment.ProcessId);
Directory.CreateDirectory(scratch);
// The harness reads build settings and records as the game does, which belong to a run: a headless host gives it one.
using var scope = new IdleRange.Engine.HeadlessHost(new IdleRange.Engine.EngineOptions { DataPath = Path.Combine(scratch, "harness") });
var h = new Harness(app, scratch);
foreach (string trial in trials)
{
    switch (trial)
    {
        case "sigkill": KillTrials.SigKill(h, kills); break;
        case "sigterm": KillTrials.SigTerm(h, "TERM", window); break;
        case "sighup": KillTrials.SigTerm(h, "HUP", window); break;
        case "second": KillTrials.SecondCopy(h); break;
        case "fulldisk": DiskTrials.FullDisk(h); break;
        case "readonly": DiskTrials.ReadOnly(h); break;
        case "folder": DiskTrials.SaveFileIsAFolder(h); break;
        case "entry": DamageTrials.Entry(h); break;
        case "field": DamageTrials.Field(h); break;
        case "bytes": DamageTrials.Bytes(h); break;
        case "bigrecord": DamageTrials.BigRecord(h); break;
        case "file": DamageTrials.WholeFile(h); break;
        case "tables": TableTrials.Random(h, tables); break;
        case "clock": ClockTrials.Moved(h); break;
        default:
            Console.Error.WriteLine($"faults: unknown trial '{trial}' (one of: {string.Join(", ", all)})");
            return 2;
    }
}
int faults = h.Report.Count(r => !r.Ok);
Console.WriteLine($"{h.Report.Count - faults} of {h.Report.Count} trials survived; data folders in {scratch}");
return faults == 0 ? 0 : 1;
