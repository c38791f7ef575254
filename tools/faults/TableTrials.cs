/*
 * Applies random damage to copies of one seeded table and plays the game on each, several at a
 * time. Random reads the seed once, as raw entry texts and as readable values, and hands both to
 * each round. Play writes a damaged table into its own folder, runs the game and returns null or a
 * description of the fault. Comparing raw texts before and after the damage tells which records
 * were touched, and comparing values tells which lost something.
 */
using IdleRange.Engine;
using IdleRange.Game.Model;
using IdleRange.Tests;

namespace IdleRange.Faults;

/// <summary>
/// Many random damages of a real saved table, each played by the real game in a fast headless run:
/// it must reach the game scene and exit 0, keep untouched records, and show a touched record that
/// lost its values.
/// </summary>
static class TableTrials
{
    /// <summary>
    /// These names must match the keys that Values builds: a record missing here has no original
    /// text, so Play could not recognise it as untouched.
    /// </summary>
    static readonly string[] Records = { nameof(PlayerInfo), nameof(TutorialInfo), nameof(PlayerRecordInfo) };

    public static void Random(Harness h, int count)
    {
        SaveFolder seed = h.Seed("tables-seed");
        byte[] table = File.ReadAllBytes(seed.PrefsFile);
        Dictionary<string, string> before = Values(seed);
        Dictionary<string, string?> original = Entries(seed.Open());
        var failures = new List<string>();
        var kinds = new Dictionary<TableDamage.Kinds, int>();
        int asideWhole = 0, told = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Half the processors, but at least one: 8 give 4 games at a time, and a single one gives
        // 1 instead of the invalid 0.
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            TableDamage d;
            // Random is not safe for use by several threads, so all draws for one damage happen
            // under the lock, while the game itself runs outside it.
            lock (h.Random)
            {
                // The upper bound is exclusive, so this gives 1 to 8 bytes.
                var bytes = new byte[h.Random.Next(1, 9)];
                h.Random.NextBytes(bytes);
                d = new TableDamage((TableDamage.Kinds)h.Random.Next(Enum.GetValues<TableDamage.Kinds>().Length), h.Random.Next(), h.Random.Next(), bytes);
            }
            string? fault = Play(h, d, table, before, original, i, out bool whole, out bool wasTold);
            // This lock guards the kind counts and both totals as well as the list.
            lock (failures)
            {
                kinds[d.Kind] = kinds.GetValueOrDefault(d.Kind) + 1;
                asideWhole += whole ? 1 : 0;
                told += wasTold ? 1 : 0;
                if (fault != null)
                {
                    failures.Add(fault);
                }
            }
        });
        h.Note("damaged tables", $"{count} random damages of a real table ({string.Join(", ", kinds.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value}"))}), each a fast run",
            $"{count - failures.Count} of {count} entered the game scene, kept every untouched record and told every loss "
            + $"({asideWhole} tables kept aside whole, {told} notices) in {watch.Elapsed.TotalSeconds:0} s{(failures.Count > 0 ? ": " + string.Join("; ", failures.Take(5)) : "")}",
            failures.Count == 0);
    }

    static string? Play(Harness h, TableDamage d, byte[] table, Dictionary<string, string> before, Dictionary<string, string?> original, int i,
        out bool whole, out bool told)
    {
        // Set first because the early returns below must leave both out values assigned.
        whole = told = false;
        string data = Path.Combine(h.Scratch, "tables", i.ToString());
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
        Directory.CreateDirectory(data);
        byte[] damaged = d.Apply(table);
        // Opening a table moves it aside when it does not parse: the harness reads its entries from a copy.
        string probe = data + "-probe";
        Directory.CreateDirectory(probe);
        File.WriteAllBytes(Path.Combine(probe, PrefsStore.FileName), damaged);
        // What each record's entry holds after the damage and before the game has run; null marks
        // an entry that is missing.
        Dictionary<string, string?> stored = Entries(new SaveFolder(probe, h.Key).Open());
        Directory.Delete(probe, true);
        var folder = new SaveFolder(data, h.Key);
        File.WriteAllBytes(folder.PrefsFile, damaged);
        // Apart from the table, this is the only file taken over from the seed folder.
        File.Copy(Path.Combine(h.Scratch, "tables-seed", "store-account.json"), Path.Combine(data, "store-account.json"));
        using var run = new AppRun(h, data, 60, fast: true);
        int? code = run.WaitExit(60);
        if (code != 0 || !run.Output.Contains("Boot: the game scene is entered"))
        {
            return $"{d}: exit code {code?.ToString() ?? "none"}, game scene entered: {run.Output.Contains("Boot: the game scene is entered")}";
        }
        told = run.Output.Contains("Save notice shown:");
        string[] aside = Directory.GetFiles(data, "prefs.json.unreadable-*");
        // With the whole table set aside there are no records to compare, so the demand changes:
        // the copy must equal the damaged bytes and a notice must have been shown.
        if (aside.Length > 0)
        {
            whole = File.ReadAllBytes(aside[0]).SequenceEqual(damaged);
            return whole && told ? null : $"{d}: the table moved aside {(whole ? "whole" : "changed")}, told: {told}";
        }
        Dictionary<string, string> after = Values(folder);
        foreach ((string record, string value) in before)
        {
            bool untouched = original.GetValueOrDefault(record) is { } text && stored.GetValueOrDefault(record) == text;
            // A dropped entry leaves nothing to notice, so its loss may pass in silence.
            bool gone = stored.GetValueOrDefault(record) == null && d.Kind == TableDamage.Kinds.DropEntry;
            // If "level 12, profit 9" comes back changed, that passes when a notice was shown or
            // the entry was dropped. For an untouched record it is a fault even with a notice.
            if (after[record] != value && (untouched || !(told || gone)))
            {
                return $"{d}: {record} was {value}, is {after[record]} ({(untouched ? "untouched" : "not told")})";
            }
        }
        return null;
    }

    static Dictionary<string, string> Values(SaveFolder folder)
    {
        PrefsStore prefs = folder.Open();
        // A record that cannot be decoded becomes a value of its own, so it shows up as a
        // difference instead of ending the trial with an exception.
        string Of<T>(Func<T, string> show) where T : TORVENFramework.BaseSaveInfo, new()
        {
            try
            {
                return show(folder.Read<T>(prefs));
            }
            catch (TORVENFramework.RecordDecodeException)
            {
                return "undecodable";
            }
        }
        // Only the fields named here are compared. Coins are left out, so a run that changes them
        // is not read as damage.
        return new()
        {
            [nameof(PlayerInfo)] = Of<PlayerInfo>(p => $"level {p.Level}, profit {p.profitLvl}"),
            [nameof(TutorialInfo)] = Of<TutorialInfo>(t => $"{t.hasFinishStartTutorial} {t.hasFinishTwoTutorial}"),
            [nameof(PlayerRecordInfo)] = Of<PlayerRecordInfo>(r => $"installed {r.installGameDate}"),
        };
    }

    static Dictionary<string, string?> Entries(PrefsStore prefs) => Records.ToDictionary(k => k, k => prefs.HasKey(k) ? prefs.GetString(k) : null);
}
