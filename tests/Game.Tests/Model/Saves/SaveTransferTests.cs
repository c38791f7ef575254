/*
 * Checks moving a whole save between games: Export makes a code, Read turns it into a preview or a
 * problem, and Replace puts it in place of the current save after keeping that one as a backup. It
 * also covers the daily backups and the export files. The tests work on the static models in
 * DataStatic, so they build up progress, take a code, change the progress and see which state is
 * left.
 */
namespace IdleRange.Game.Tests.Model.Saves;

public sealed class SaveTransferTests : FixtureTests<ModelFixture>
{
    /// <summary>The gun at this place of the shop's row.</summary>
    static int Gun(int place) => GunTable.All[place].GunIndex;

    /// <summary>
    /// Brings the game to a given level, coin total and set of extra guns. SetCoin adds an amount,
    /// so the current coins are subtracted first: going from 5000 to 900000 passes 895000. Guns are
    /// only added, never taken away.
    /// </summary>
    static void Progress(int level, BigInteger coins, params int[] places)
    {
        DataStatic.player.SetLevel(level);
        DataStatic.player.SetCoin(coins - DataStatic.player.GetCoin(), false, Vector3.Zero);
        foreach (int place in places)
        {
            DataStatic.player.AddUnlockGuns(Gun(place));
        }
    }

    [Fact]
    public void AnExportedSaveReplacesALaterOneWithItsLevelCoinsGunsAndCountersAndTheLaterOneIsKeptAsABackup()
    {
        Progress(12, 5000, 1, 2);
        DataStatic.statistics.RecordKill(true, 700);
        string code = SaveTransfer.Export();
        // Everything from here to the replacement must vanish from the current game: level 30, the
        // third gun and the second boss kill.
        Progress(30, 900000, 3);
        DataStatic.statistics.RecordKill(true, 700);
        f.Advance(TimeSpan.FromHours(5));

        SaveReading reading = SaveTransfer.Read(code);
        Assert.True(reading.IsSave);
        // Three guns are the starting gun 0 and the two unlocked by place.
        Assert.Equal((12, (BigInteger)5000, 3), (reading.Preview!.Level, reading.Preview.Coins, reading.Preview.Guns));
        Assert.Null(SaveTransfer.Replace(reading));

        Assert.Equal(12, DataStatic.player.GetLevel());
        Assert.Equal(new BigInteger(5000), DataStatic.player.GetCoin());
        Assert.Equal([0, Gun(1), Gun(2)], DataStatic.player.GetUnlockGuns());
        Assert.Equal(1, DataStatic.statistics.BossKills);
        // Five hours have passed since the export, yet the replaced save must not count them as
        // offline time.
        Assert.Equal(0, DataStatic.playerRecord.GetOfflineMins());
        SaveBackup kept = Assert.Single(SaveBackups.List(SaveTransfer.Cipher), b => b.BeforeReplace);
        Assert.Equal(30, kept.Preview.Level);
    }

    [Fact]
    public void ACodeReadOnAnotherDataFolderGivesThatGameTheSameSave()
    {
        Progress(44, BigInteger.Pow(10, 30), 5);
        string code = SaveTransfer.Export();
        // The models are static, so the first game is closed before the second opens; level 1
        // below proves that the new game starts without the old progress.
        f.Dispose();

        using var other = new ModelFixture();
        Assert.Equal(1, DataStatic.player.GetLevel());
        Assert.Null(SaveTransfer.Replace(SaveTransfer.Read(code)));

        Assert.Equal(44, DataStatic.player.GetLevel());
        Assert.Equal(BigInteger.Pow(10, 30), DataStatic.player.GetCoin());
        Assert.Equal([0, Gun(5)], DataStatic.player.GetUnlockGuns());
    }

    [Fact]
    public void AnImportedRecordGoesThroughTheLoadRulesLikeAStoredOne()
    {
        // Each value breaks a different load rule: negative coins, a level above the maximum, a
        // selected gun that is not unlocked, a gun listed twice and a gun that does not exist. The
        // preview must already show the corrected figures, with two guns left.
        string player = ModelFixture.Encipher($"{{\"coinStr\":\"-50\",\"Level\":999999,\"SelectGun\":7,\"UnlockGuns\":[0,{Gun(3)},{Gun(3)},999999]}}");
        string code = SaveCode.Encode(new SaveCodeContent("2027-01-01 10:00:00", new Dictionary<string, string> { ["PlayerInfo"] = player }), SaveTransfer.Cipher);

        SaveReading reading = SaveTransfer.Read(code);
        Assert.Equal((LoadedValues.MaxLevel, BigInteger.Zero, 2), (reading.Preview!.Level, reading.Preview.Coins, reading.Preview.Guns));
        SaveTransfer.Replace(reading);

        Assert.Equal(LoadedValues.MaxLevel, DataStatic.player.GetLevel());
        Assert.Equal(BigInteger.Zero, DataStatic.player.GetCoin());
        Assert.Equal([0, Gun(3)], DataStatic.player.GetUnlockGuns());
        Assert.Equal(0, DataStatic.player.GetSelectGun());
        // The code carries no statistics record, so the counters are at zero after the
        // replacement.
        Assert.Equal(0, DataStatic.statistics.NormalKills);
    }

    [Fact]
    public void ACodeWithoutAReadableProgressRecordIsForeignAndChangesNothing()
    {
        Progress(9, 100);
        // The code itself is intact and made with the right cipher; only the progress record
        // inside cannot be read. That counts as foreign and not as damaged.
        string code = SaveCode.Encode(new SaveCodeContent("", new Dictionary<string, string> { ["PlayerInfo"] = "bm90IGEgcmVjb3Jk" }), SaveTransfer.Cipher);

        SaveReading reading = SaveTransfer.Read(code);

        Assert.Equal(SaveCodeProblem.Foreign, reading.Problem);
        Assert.False(reading.IsSave);
        // Replace accepts only a reading that is a save, so a caller must check IsSave first.
        Assert.Throws<ArgumentException>(() => SaveTransfer.Replace(reading));
        Assert.Equal(9, DataStatic.player.GetLevel());
    }

    [Fact]
    public void WhenTheCurrentSaveCannotBeKeptAsABackupNothingIsReplaced()
    {
        string code = SaveTransfer.Export();
        Progress(20, 100);
        // A file at the folder's path makes writing the backup fail. Replace must then return a
        // message and leave the save alone, because the old progress could not be brought back.
        File.WriteAllText(SaveFiles.BackupFolder, "a file where the folder should be");

        string? failure = SaveTransfer.Replace(SaveTransfer.Read(code));

        Assert.NotNull(failure);
        Assert.Equal(20, DataStatic.player.GetLevel());
        // Loading again shows that the stored save is untouched too, not just the models in
        // memory.
        DataStatic.Init();
        Assert.Equal(20, DataStatic.player.GetLevel());
    }

    [Fact]
    public void DailyBackupsKeepTheLastDaysNewestFirstAndRefreshTodaysOnlyAfterAWhile()
    {
        // Writes one backup a day at levels 1 to 7, two more than are kept. With level 50 on the
        // eighth day, the five newest are 50, 7, 6, 5 and 4.
        for (int day = 1; day <= SaveBackups.DaysKept + 2; day++)
        {
            Progress(day, 0);
            Assert.True(SaveBackups.WriteDaily());
            f.Advance(TimeSpan.FromDays(1));
        }
        Progress(50, 0);
        Assert.True(SaveBackups.WriteDaily());
        // One minute short of the refresh time, so level 51 is not written and today's backup
        // stays at level 50 with its time of 12:00.
        f.Advance(TimeSpan.FromMinutes(SaveBackups.RefreshMinutes - 1));
        Progress(51, 0);
        Assert.False(SaveBackups.WriteDaily());

        IReadOnlyList<SaveBackup> backups = SaveBackups.List(SaveTransfer.Cipher);

        Assert.Equal([50, 7, 6, 5, 4], backups.Select(b => b.Preview.Level));
        Assert.All(backups, b => Assert.False(b.BeforeReplace));
        Assert.Equal("2024-03-17 12:00:00", backups[0].Preview.Made);
    }

    [Fact]
    public void TheNewestExportFileIsTheOneReadBack()
    {
        Progress(3, 0);
        SaveFiles.WriteExport(SaveTransfer.Export(), f.Now);
        Progress(8, 0);
        f.Advance(TimeSpan.FromSeconds(5));
        string second = SaveFiles.WriteExport(SaveTransfer.Export(), f.Now);
        // Both files are written within moments of each other in real time, whatever f.Now says,
        // so the second gets a clearly later write time.
        File.SetLastWriteTimeUtc(second, DateTime.UtcNow.AddMinutes(1));

        Assert.Equal(second, SaveFiles.NewestExport());
        Assert.Equal(8, SaveTransfer.ReadFile(second, SaveTransfer.Cipher).Preview!.Level);
    }
}
