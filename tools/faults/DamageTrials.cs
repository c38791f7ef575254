/*
 * Damages a freshly seeded save in one way per case, plays the built game on it, and judges from
 * the exit code, the log and the save read back whether the rest of the progress survived. The
 * trials share one order: seed, write the damage, start the game, wait for it to end, look at the
 * folder, note the verdict. The damage must be on disk before the AppRun is created, and the
 * folder is inspected only after WaitExit returns. Told links a kept-aside name to the notice in
 * the game's log.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using IdleRange.Engine;
using IdleRange.Game.Model;

namespace IdleRange.Faults;

/// <summary>A damaged entry, a damaged record field and a damaged file: the rest of the save survives and the player is told.</summary>
static class DamageTrials
{
    public static void Entry(Harness h)
    {
        // Each value is valid JSON, so the table still parses and the damage stays inside one
        // entry. The first number is 10^20, past even the unsigned 64-bit range, which ends near
        // 1.8 * 10^19.
        foreach (var (key, value) in new[] { ("TORVENNewGamer", "{\"i\":100000000000000000000}"), ("ShopInfo", "5"), ("SettingInfo", "{\"s\":12}"), ("TutorialInfo", "{\"f\":null}") })
        {
            // Seed deletes and rebuilds the folder of this name, so no case inherits the damage or
            // kept-aside entries of the one before.
            SaveFolder folder = h.Seed("entry");
            var table = JsonNode.Parse(File.ReadAllText(folder.PrefsFile))!.AsObject();
            // The indexer replaces the entry, or adds it when the table has none. The parsed
            // number keeps its JSON text, so all 21 digits reach the file unrounded.
            table[key] = JsonNode.Parse(value);
            File.WriteAllText(folder.PrefsFile, table.ToJsonString());
            using var run = new AppRun(h, folder.Path, 8);
            int? code = run.WaitExit(60);
            PlayerInfo p = folder.Read<PlayerInfo>();
            bool kept = folder.Open().HasKey(key + ".damaged");
            bool told = Told(run, key + ".damaged");
            // No case touches PlayerInfo, so level and coins must come back exactly as Seed wrote
            // them.
            h.Note("damaged entry", $"\"{key}\": {value}",
                $"exit code {code}, level {p.Level}, coins {p.coinStr}, entry kept aside: {kept}, told on screen: {told}",
                code == 0 && p.Level == 12 && p.coinStr == "123000000" && kept && told);
        }
    }

    /// <summary>Whether the save notice named <paramref name="kept"/> (the notice logs what it shows).</summary>
    public static bool Told(AppRun run, string kept) =>
        run.Output.Split('\n').Any(l => l.Contains("Save notice shown:") && l.Contains(kept));

    // A field that does not parse takes its default only with its stored text kept aside and the player told:
    // "[ok]" never stands for a silent reset.
    public static void Field(Harness h)
    {
        // The "-5" is only a label for the report and the branch below: Level is a number, and
        // reflection would throw on setting a string into it.
        var cases = new (string Field, string Text)[]
        {
            ("coinStr", "12abc"), ("coinStr", new string('9', 100_000)), ("doubleRevenueEndTime", "soon"), ("secToNextLevel", new string('9', 100_000)),
            ("Level", "-5"),
        };
        foreach (var (field, text) in cases)
        {
            SaveFolder folder = h.Seed("field");
            PlayerInfo p = folder.Read<PlayerInfo>();
            if (field == "Level")
            {
                p.Level = -5;
            }
            else
            {
                // The field is looked up by name, so renaming one of these fields in PlayerInfo
                // compiles but throws here.
                typeof(PlayerInfo).GetField(field)!.SetValue(p, text);
            }
            folder.Write(p);
            using var run = new AppRun(h, folder.Path, 10);
            int? code = run.WaitExit(60);
            PlayerInfo after = folder.Read<PlayerInfo>();
            bool played = run.Output.Contains("Boot: the game scene is entered");
            PrefsStore prefs = folder.Open();
            // The copy must decode as a PlayerInfo and hold the damaged text in full: a shortened
            // copy of the 100,000 nines fails. Without the key, the decode is not tried.
            bool kept = prefs.HasKey("PlayerInfo.unreadable") && typeof(PlayerInfo).GetField(field)!.GetValue(folder.Decode<PlayerInfo>(prefs.GetString("PlayerInfo.unreadable")))?.ToString() == text;
            bool told = Told(run, "PlayerInfo.unreadable");
            // Undamaged fields must keep their seeded values, while coins may grow during play but
            // not drop. A damaged coinStr is exempt, and the short circuit keeps it from being
            // compared. Level -5 must come back as 1, any other case as 12.
            bool rest = after.profitLvl == 9 && (field == "Level" ? after.Level == 1 : after.Level == 12) && (field == "coinStr" || BigInteger.Parse(after.coinStr) >= 123_000_000);
            // A level out of range is brought into it (logged): a number that parsed, not text set aside.
            bool ok = field == "Level" ? code == 0 && played && rest : code == 0 && played && rest && kept && told;
            h.Note("damaged field", $"{field} = \"{(text.Length > 20 ? text[..20] + $"... ({text.Length} characters)" : text)}\"",
                $"exit code {code}, reached the game scene: {played}, level {after.Level}, coins {(after.coinStr.Length > 20 ? after.coinStr[..20] + "..." : after.coinStr)}, profit level {after.profitLvl}, "
                + $"stored text kept aside: {kept}, told on screen: {told}",
                ok);
        }
    }

    /// <summary>A statistics figure far too long: the game still starts at once, and the record is kept aside whole.</summary>
    public static void BigRecord(Harness h)
    {
        foreach (int digits in new[] { 10_000, 2_000_000 })
        {
            SaveFolder folder = h.Seed("bigrecord");
            StatisticsInfo stats = folder.Read<StatisticsInfo>();
            stats.coinsFromKills = new string('9', digits);
            folder.Write(stats);
            // Started before the process, so the figure includes its launch; it is read before
            // WaitExit, so the rest of the run is not in it. The time is only reported: the
            // verdict on speed comes from the limit given to WaitFor.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            using var run = new AppRun(h, folder.Path, 10);
            bool played = run.WaitFor("Boot: the game scene is entered", 30);
            double seconds = watch.Elapsed.TotalSeconds;
            int? code = run.WaitExit(60);
            PlayerInfo p = folder.Read<PlayerInfo>();
            bool kept = folder.Open().HasKey("StatisticsInfo.unreadable");
            bool told = Told(run, "StatisticsInfo.unreadable");
            h.Note("big record", $"statistics coinsFromKills of {digits:N0} digits",
                $"exit code {code}, game scene entered after {seconds:0.0} s: {played}, level {p.Level}, record kept aside: {kept}, told on screen: {told}",
                code == 0 && played && p.Level == 12 && kept && told);
        }
    }

    /// <summary>One byte that is not UTF-8 in a key and in a value, and a second copy of the progress key.</summary>
    public static void Bytes(Harness h)
    {
        foreach (string where in new[] { "key", "value", "duplicate" })
        {
            SaveFolder folder = h.Seed("bytes");
            byte[] table = File.ReadAllBytes(folder.PrefsFile);
            // Character positions in this text serve as byte offsets into the table, which holds
            // only while everything before them is ASCII, one byte per character.
            string text = System.Text.Encoding.UTF8.GetString(table);
            // For "key", offset 3 from the opening quote is the "o" of ShopInfo. For "value", the
            // search starts at the ShopInfo key so that an earlier entry's "s" is not hit; in JSON
            // without spaces, offset 7 is the third character of the string. The last case cuts
            // the closing brace and appends a second entry: {"A":1} would become
            // {"A":1,"PlayerInfo":{...}}.
            byte[] damaged = where switch
            {
                "key" => Flip(table, text.IndexOf("\"ShopInfo\"", StringComparison.Ordinal) + 3),
                "value" => Flip(table, text.IndexOf("\"s\"", text.IndexOf("\"ShopInfo\"", StringComparison.Ordinal), StringComparison.Ordinal) + 7),
                _ => System.Text.Encoding.UTF8.GetBytes(text.TrimEnd()[..^1].TrimEnd() + ",\"PlayerInfo\":{\"s\":\"@@@\"}}"),
            };
            File.WriteAllBytes(folder.PrefsFile, damaged);
            using var run = new AppRun(h, folder.Path, 8);
            int? code = run.WaitExit(60);
            PrefsStore prefs = folder.Open();
            PlayerInfo p = folder.Read<PlayerInfo>(prefs);
            // Collected by suffix because a flipped byte in the key changes the name under which
            // the entry is kept.
            string[] asideKeys = prefs.Keys.Where(k => k.EndsWith(".damaged", StringComparison.Ordinal)).ToArray();
            bool told = asideKeys.Length == 1 && Told(run, asideKeys[0]);
            // Only the duplicate must also leave its own log line; the other two cases pass this
            // check as they are.
            bool logged = where != "duplicate" || run.Output.Contains("appears twice");
            h.Note("not UTF-8 or twice", where == "duplicate" ? "a second \"PlayerInfo\" entry after the first" : $"the high bit of one byte of the ShopInfo entry's {where} flipped",
                $"exit code {code}, level {p.Level}, coins {p.coinStr}, kept aside as {string.Join(", ", asideKeys)}, told on screen: {told}, logged: {logged}",
                code == 0 && p.Level == 12 && p.coinStr == "123000000" && told && logged);
        }
    }

    static byte[] Flip(byte[] table, int at)
    {
        byte[] copy = (byte[])table.Clone();
        // Setting the high bit of an ASCII byte breaks UTF-8: "o" is 0x6F and becomes 0xEF, the
        // start of a three-byte sequence, but an ASCII byte follows.
        copy[at] ^= 0x80;
        return copy;
    }

    public static void WholeFile(Harness h)
    {
        SaveFolder folder = h.Seed("file");
        // Forty bytes end inside the table, so its outer brace is never closed and the file cannot
        // parse.
        byte[] damaged = File.ReadAllBytes(folder.PrefsFile)[..40];
        File.WriteAllBytes(folder.PrefsFile, damaged);
        using var run = new AppRun(h, folder.Path, 8);
        int? code = run.WaitExit(60);
        // Listed before Check runs below, because Check opens the table, and opening can itself
        // move one aside.
        string[] aside = Directory.GetFiles(folder.Path, "prefs.json.unreadable-*");
        bool whole = aside.Length == 1 && File.ReadAllBytes(aside[0]).SequenceEqual(damaged);
        h.Note("damaged file", "prefs.json cut after 40 bytes",
            $"exit code {code}, kept whole aside: {whole} ({(aside.Length > 0 ? Path.GetFileName(aside[0]) : "none")}), a new table written: {folder.Check().Length == 0}",
            code == 0 && whole);
    }
}
