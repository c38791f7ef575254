/*
 * Ends running games by signal and checks what they leave on disk, and starts a second game on a
 * folder already in use. SigKill reuses one folder through all its kills, so progress carries over
 * from run to run, while SigTerm and SecondCopy need a single seeded folder each. The save is
 * judged through SaveFolder after the process has been waited for.
 */
using System.Numerics;
using IdleRange.Game.Model;

namespace IdleRange.Faults;

/// <summary>SIGKILL at random moments and SIGTERM/SIGHUP: the save stays whole, the quit is orderly.</summary>
static class KillTrials
{
    public static void SigKill(Harness h, int times)
    {
        SaveFolder folder = h.Seed("sigkill");
        int whole = 0;
        // A floor that starts at the seeded 123,000,000 and rises to the highest amount seen.
        // After a run that left 125,000,000, a later 124,000,000 counts as a loss although it is
        // above the seed.
        BigInteger lowest = BigInteger.Parse(folder.Read<PlayerInfo>().coinStr);
        var problems = new List<string>();
        for (int i = 0; i < times; i++)
        {
            // NextDouble is below 1, so the kill falls from 1 s to just under 8 s; a draw of 0.5
            // gives 4.5 s.
            double at = 1 + h.Random.NextDouble() * 7;
            using (var run = new AppRun(h, folder.Path, 60))
            {
                Thread.Sleep(TimeSpan.FromSeconds(at));
                run.Signal("KILL");
                // The signal only asks for the end; waiting here keeps the check below from
                // reading files of a live process.
                run.WaitExit(10);
            }
            string check = folder.Check();
            BigInteger coins = BigInteger.Parse(folder.Read<PlayerInfo>().coinStr);
            if (check.Length == 0 && coins >= lowest)
            {
                whole++;
            }
            else
            {
                problems.Add($"kill {i + 1} at {at:0.0} s: {(check.Length > 0 ? check : $"coins fell to {coins}")}");
            }
            lowest = BigInteger.Max(lowest, coins);
        }
        h.Note("sigkill", $"{times} SIGKILLs at random moments 1-8 s into a run",
            $"{whole} of {times} left a whole save with coins never lower than before{(problems.Count > 0 ? ": " + string.Join("; ", problems) : "")}",
            whole == times);
    }

    public static void SigTerm(Harness h, string signal, bool window)
    {
        SaveFolder folder = h.Seed("sig" + signal.ToLowerInvariant() + (window ? "-window" : ""));
        using var run = new AppRun(h, folder.Path, 120, window: window);
        bool booted = run.WaitFor("Boot: the game scene is entered", 90);
        // Longer than the 2.5 s tolerance below, so a leave time stored by the seeding run is too
        // old to pass as this quit's.
        Thread.Sleep(3000);
        DateTime sent = DateTime.Now;
        run.Signal(signal);
        int? code = run.WaitExit(30);
        PlayerRecordInfo record = folder.Read<PlayerRecordInfo>();
        DateTime left = SaveFolder.Date(record.lastLeaveGameDate);
        bool orderly = run.Output.Contains($"{signal} received");
        // A signal sent at 12:00:10 accepts leave times from 12:00:07.5 on. A null exit code, a
        // game still running, fails.
        bool ok = booted && code == 0 && orderly && left >= sent.AddSeconds(-2.5) && folder.Check().Length == 0;
        h.Note("sig" + signal.ToLowerInvariant() + (window ? " (window)" : ""), $"{signal} to a running game {(window ? "in a window" : "headless")}",
            $"exit code {code?.ToString() ?? "none (still running)"}, orderly quit logged: {orderly}, leave time {left:HH:mm:ss} (signal at {sent:HH:mm:ss}), save whole: {folder.Check().Length == 0}",
            ok);
    }

    public static void SecondCopy(Harness h)
    {
        SaveFolder folder = h.Seed("second");
        using var first = new AppRun(h, folder.Path, 60);
        // The first copy must be in play before the second starts, or the two would race for the
        // folder.
        first.WaitFor("Boot: the game scene is entered", 60);
        using var second = new AppRun(h, folder.Path, 10);
        int? code = second.WaitExit(30);
        bool said = second.Output.Contains("already running");
        first.Signal("TERM");
        int? firstCode = first.WaitExit(30);
        // The second must refuse with exit code 4, and the first must still quit with 0 after the
        // attempt.
        h.Note("second copy", "a second start on the data folder of a running game",
            $"second exit code {code}, said so: {said}; first copy went on and quit with {firstCode}",
            code == 4 && said && firstCode == 0);
    }
}
