/*
 * Measures the built game from outside, running it as a child process on a temporary data folder.
 * A first short run creates the save, SeedPlayer rewrites the player in it, and a long run then
 * prints a memory line per game day, which RunGame passes line by line to a callback in Run. The
 * growth is the slope between the first and last of those rows. That order matters, since each
 * step reads what the one before left in the folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Bench;

/// <summary>
/// Memory of the game left running for days: resident and managed memory per game day of a fast headless run, and the
/// growth per day after the first.
/// </summary>
public static partial class FastDaysBench
{
    // The built game (src/App, Release) plays a level-12 save with --headless --fast; the first day holds the
    // warm-up; the goal is under 2 MB a day. Usage: fast-days [days, default 30] [--app PATH/IdleRange.dll].

    public static int Run(string[] args)
    {
        // Only plain digits of 2 or more count, as a slope needs two days; "1", or "--app" in
        // first place, falls back to 30.
        int days = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int d) && d >= 2 ? d : 30;
        int at = Array.IndexOf(args, "--app");
        // Five levels up lead from an output folder such as tools/bench/bin/Release/net10.0 to the
        // repository root.
        string app = Path.GetFullPath(at >= 0 && at + 1 < args.Length ? args[at + 1]
            : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "App", "bin", "Release", "net10.0", "IdleRange.dll"));
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"fast-days: the game is not built at {app} (dotnet build src/App -c Release, or --app PATH/IdleRange.dll)");
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), "idlerange-fast-days-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Ten seconds let the game write its first save, which SeedPlayer needs to decode; the
            // output is of no interest.
            RunGame(app, data, 10, _ => { });
            SeedPlayer(app, data);
            Console.WriteLine($"fast-days bench: {days} game days of a level-12 player on the fast clock");
            Console.WriteLine("  game day  wall s  resident MB  managed MB");
            var rows = new List<(int Day, double Resident, double Managed)>();
            var wall = Stopwatch.StartNew();
            // A game day is 86,400 s, so 30 days ask for 2,592,000. The callback fills rows on
            // another thread, but RunGame returns only when the output is drained, so reading them
            // afterwards needs no lock.
            int code = RunGame(app, data, days * 86400.0, line =>
            {
                Match m = DayLine().Match(line);
                if (m.Success)
                {
                    var row = (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Mb(m.Groups[2]), Mb(m.Groups[3]));
                    rows.Add(row);
                    Console.WriteLine($"  {row.Item1,8}  {wall.Elapsed.TotalSeconds,6:0}  {row.Item2,11:0.0}  {row.Item3,10:0.0}");
                }
            });
            if (rows.Count >= 2)
            {
                // Starting from the first row leaves the warm-up out: 300 MB on day 1 and 329 MB
                // on day 30 give 29 / 29 = +1.00 MB a day.
                var (d1, r1, m1) = rows[0];
                var (dn, rn, mn) = rows[^1];
                Console.WriteLine($"  growth per game day after the first: resident {(rn - r1) / (dn - d1):+0.00;-0.00} MB, managed {(mn - m1) / (dn - d1):+0.00;-0.00} MB (goal: resident under 2 MB a day)");
            }
            if (code != 0)
            {
                Console.WriteLine($"  the game exited with {code}");
            }
            // The growth is only printed; the exit code is the game's own, whatever the goal says.
            return code;
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    /// <summary>
    /// Must follow the wording of the game's log line. It isn't anchored, so a prefix does no harm,
    /// and lines that don't match are ignored.
    /// </summary>
    [GeneratedRegex(@"Fast run: game day (\d+), resident ([\d.]+) MB, managed ([\d.]+) MB")]
    private static partial Regex DayLine();

    static double Mb(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);

    static int RunGame(string app, string data, double seconds, Action<string> line)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { app, "--headless", "--fast", "--data-dir", data, "--seconds", seconds.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(a);
        }
        using Process game = Process.Start(start)!;
        // Null data marks the end of the stream, not an empty line.
        game.OutputDataReceived += (_, e) => { if (e.Data != null) { line(e.Data); } };
        // Errors are dropped but still read, because a full pipe would block the game.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // Without a timeout this also waits for the redirected streams to end, so the last lines
        // reach the callback before the return.
        game.WaitForExit();
        return game.ExitCode;
    }

    /// <summary>Turns the fresh save into a level-12 player with coins and profit to spend, as a player a few days in.</summary>
    static void SeedPlayer(string app, string data)
    {
        // Read from the assets beside the given app, so the save is decoded with the key of the
        // build under test.
        BuildSettings settings = BuildSettings.Load(Path.Combine(Path.GetDirectoryName(app)!, "assets", BuildSettings.FileName));
        string key = SaveKeySetting.Read(settings) ?? throw new InvalidOperationException("no save key in the game's settings");
        var helper = new PrefsHelper(new SaveCipher(key));
        Log.ToConsole = false;
        var prefs = new PrefsStore(data);
        PlayerInfo p = helper.Decode<PlayerInfo>(nameof(PlayerInfo), prefs.GetString(nameof(PlayerInfo)));
        p.Level = 12;
        p.coinStr = "123000000";
        p.profitLvl = 9;
        // Stored under the same name it was read from, which is where the game will look for it.
        prefs.SetString(nameof(PlayerInfo), helper.Encode(p));
        // Has to reach the disk before the long run starts, as that is a separate process.
        prefs.Save();
    }
}
