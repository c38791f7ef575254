using CsCheck;
using IdleRange.Game.Tests.Boot;

namespace IdleRange.Game.Tests.Run;

// Random damage to a real saved table: whatever it is, the game loads without throwing, enters the game scene
// within a bounded number of frames, every record whose entry was not touched keeps its values, and a touched
// record that lost its values is told on screen (or the whole file was kept aside byte for byte); only an entry
// dropped whole cannot be told from one never saved.
public sealed class DamagedTableProperties
{
    const double MaxSeconds = 20;

    static readonly Lazy<(byte[] Table, Dictionary<string, string> Values)> played = new(Play);

    static readonly Gen<TableDamage> damage =
        Gen.Select(Gen.Enum<TableDamage.Kinds>(), Gen.Int, Gen.Int, Gen.Byte.Array[1, 8], (kind, at, value, bytes) => new TableDamage(kind, at, value, bytes));

    [Fact]
    public void ADamagedTableNeverStopsTheGameNorLosesAnUntouchedRecordNorLosesATouchedOneSilently()
    {
        damage.Sample(Holds, iter: 25, threads: 1);
    }

    static void Holds(TableDamage d)
    {
        (byte[] table, Dictionary<string, string> before) = played.Value;
        byte[] damaged = d.Apply(table);
        Dictionary<string, string?> original = Entries(table);
        Dictionary<string, string?> stored = Entries(damaged);
        string data = Path.Combine(Path.GetTempPath(), "idlerange-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, PrefsStore.FileName), damaged);
        try
        {
            using var run = new RunFixture(data);
            Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null, MaxSeconds), $"{d}: no game scene");
            Dictionary<string, string> after = Values();
            string? told = SaveNotice.Ensure().KeptAsideShown;
            string? aside = run.Host.Loop.Prefs.MovedAsidePath;
            if (aside != null)
            {
                Assert.Equal(damaged, File.ReadAllBytes(aside));
                Assert.NotNull(told);
                return;
            }
            foreach ((string record, string value) in before)
            {
                bool untouched = original.GetValueOrDefault(record) is { } text && stored.GetValueOrDefault(record) == text;
                // An entry gone without a trace reads as one never saved (as in a save older than the record): nothing can tell.
                bool gone = stored.GetValueOrDefault(record) == null && d.Kind == TableDamage.Kinds.DropEntry;
                Assert.True(after[record] == value || (!untouched && (told != null || gone)),
                    $"{d}: {record} was {value}, is {after[record]} ({(untouched ? "untouched" : "touched, not told")}); keys now {string.Join(", ", run.Host.Loop.Prefs.Keys)}");
            }
        }
        finally
        {
            TryDelete(data);
        }
    }

    // A writer of the finished run (the analytics file) may still close its file as the folder goes.
    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            Thread.Sleep(50);
            Directory.Delete(folder, true);
        }
    }

    // A level-12 player with finished tutorials and settings off their defaults, after a few seconds of play.
    static (byte[], Dictionary<string, string>) Play()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-played-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var helper = new PrefsHelper(new SaveCipher(BootFixture.SaveKey));
            using (var run = new RunFixture(data))
            {
                var info = new PlayerInfo();
                info.InitDefault();
                info.Level = 12;
                info.profitLvl = 9;
                info.coinStr = "123000000";
                info.isFirstEnterGame = true;
                Prefs.SetString(nameof(PlayerInfo), helper.Encode(info));
                var tutorial = new TutorialInfo();
                tutorial.InitDefault();
                tutorial.hasFinishStartTutorial = tutorial.hasFinishTwoTutorial = tutorial.hasFinishThreeTutorial = true;
                Prefs.SetString(nameof(TutorialInfo), helper.Encode(tutorial));
                Prefs.SetString(nameof(SettingInfo), helper.Encode(new SettingInfo { vibrate = false, sound = false, music = true, language = "English" }));
                Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));
                run.Step(120);
                DataStatic.AutoSave();
                DataStatic.SavePlayerRecord();
                Dictionary<string, string> values = Values();
                Prefs.Save();
                return (File.ReadAllBytes(Path.Combine(data, PrefsStore.FileName)), values);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    // What each record holds that play does not change within seconds; coins only grow, so they count as kept when not fewer.
    static Dictionary<string, string> Values()
    {
        PlayerInfo p = DataStatic.info;
        TutorialInfo t = DataStatic.tutorialInfo;
        PlayerRecordInfo r = DataStatic.playerRecordInfo;
        SettingInfo s = Mgr.saveMgr!.Load<SettingInfo>();
        return new()
        {
            [nameof(PlayerInfo)] = $"level {p.Level}, profit {p.profitLvl}, guns {string.Join(",", p.UnlockGuns)}, coins at least 1e8: {BigInteger.Parse(p.coinStr) >= 100_000_000}",
            [nameof(TutorialInfo)] = $"{t.hasFinishStartTutorial} {t.hasFinishTwoTutorial} {t.hasFinishThreeTutorial}",
            [nameof(PlayerRecordInfo)] = $"installed {r.installGameDate}, videos {r.rewardVideoWatchedNum}",
            [nameof(SettingInfo)] = $"{s.vibrate} {s.sound} {s.music} {s.language}",
        };
    }

    static Dictionary<string, string?> Entries(byte[] table)
    {
        string folder = Path.Combine(Path.GetTempPath(), "idlerange-entries-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, PrefsStore.FileName), table);
            bool console = Log.ToConsole;
            Log.ToConsole = false;
            try
            {
                var prefs = new PrefsStore(folder);
                string[] records = { nameof(PlayerInfo), nameof(TutorialInfo), nameof(PlayerRecordInfo), nameof(SettingInfo) };
                return records.ToDictionary(k => k, k => prefs.HasKey(k) ? prefs.GetString(k) : null);
            }
            finally
            {
                Log.ToConsole = console;
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
