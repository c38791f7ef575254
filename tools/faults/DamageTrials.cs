using System.Text.Json.Nodes;
using IdleRange.Game.Model;

namespace IdleRange.Faults;

/// <summary>A damaged entry, a damaged record field and a damaged file: the rest of the save survives and the player is told.</summary>
static class DamageTrials
{
    public static void Entry(Harness h)
    {
        foreach (var (key, value) in new[] { ("TORVENNewGamer", "{\"i\":100000000000000000000}"), ("ShopInfo", "5"), ("SettingInfo", "{\"s\":12}"), ("TutorialInfo", "{\"f\":null}") })
        {
            SaveFolder folder = h.Seed("entry");
            var table = JsonNode.Parse(File.ReadAllText(folder.PrefsFile))!.AsObject();
            table[key] = JsonNode.Parse(value);
            File.WriteAllText(folder.PrefsFile, table.ToJsonString());
            using var run = new AppRun(h, folder.Path, 8);
            int? code = run.WaitExit(60);
            PlayerInfo p = folder.Read<PlayerInfo>();
            bool kept = folder.Open().HasKey(key + ".damaged");
            h.Note("damaged entry", $"\"{key}\": {value}",
                $"exit code {code}, level {p.Level}, coins {p.coinStr}, entry kept aside: {kept}, told: {run.Output.Contains("cannot be read")}",
                code == 0 && p.Level == 12 && kept);
        }
    }

    public static void Field(Harness h)
    {
        foreach (var (field, text) in new[] { ("coinStr", "12abc"), ("doubleRevenueEndTime", "soon"), ("secToNextLevel", new string('9', 100_000)), ("Level", "-5") })
        {
            SaveFolder folder = h.Seed("field");
            PlayerInfo p = folder.Read<PlayerInfo>();
            if (field == "Level")
            {
                p.Level = -5;
            }
            else
            {
                typeof(PlayerInfo).GetField(field)!.SetValue(p, text);
            }
            folder.Write(p);
            DateTime started = DateTime.Now;
            using var run = new AppRun(h, folder.Path, 10);
            int? code = run.WaitExit(60);
            PlayerInfo after = folder.Read<PlayerInfo>();
            DateTime left = SaveFolder.Date(folder.Read<PlayerRecordInfo>().lastLeaveGameDate);
            bool played = left > started.AddSeconds(3);
            h.Note("damaged field", $"{field} = \"{(text.Length > 20 ? text[..20] + "..." : text)}\"",
                $"exit code {code}, reached the game scene: {played}, level {after.Level}, coins {after.coinStr}, profit level {after.profitLvl}",
                code == 0 && played && after.profitLvl == 9 && (field == "Level" ? after.Level == 1 : after.Level == 12));
        }
    }

    public static void WholeFile(Harness h)
    {
        SaveFolder folder = h.Seed("file");
        byte[] damaged = File.ReadAllBytes(folder.PrefsFile)[..40];
        File.WriteAllBytes(folder.PrefsFile, damaged);
        using var run = new AppRun(h, folder.Path, 8);
        int? code = run.WaitExit(60);
        string[] aside = Directory.GetFiles(folder.Path, "prefs.json.unreadable-*");
        bool whole = aside.Length == 1 && File.ReadAllBytes(aside[0]).SequenceEqual(damaged);
        h.Note("damaged file", "prefs.json cut after 40 bytes",
            $"exit code {code}, kept whole aside: {whole} ({(aside.Length > 0 ? Path.GetFileName(aside[0]) : "none")}), a new table written: {folder.Check().Length == 0}",
            code == 0 && whole);
    }
}
