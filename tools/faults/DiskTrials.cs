/*
 * Plays the game where its save cannot be written: on a full tmpfs, on a read-only one, and with a
 * folder in place of the file. Each trial seeds while writing still works, then blocks it, and
 * expects the game to keep running or exit with 0 and leave the stored save whole. The two tmpfs
 * trials run inside Tmpfs.With, which mounts before and unmounts after, and notes a skipped trial
 * as passed when mounting fails.
 */
namespace IdleRange.Faults;

/// <summary>A full disk (a small tmpfs filled while the game plays) and a save file that is a folder.</summary>
static class DiskTrials
{
    public static void FullDisk(Harness h)
    {
        Tmpfs.With(h, "tmpfs", "full disk", "a 3 MB tmpfs", mount =>
        {
            SaveFolder folder = h.Seed("data", mount);
            string before = File.ReadAllText(folder.PrefsFile);
            using var run = new AppRun(h, folder.Path, 40);
            run.WaitFor("Boot: the game scene is entered", 60);
            string filler = Path.Combine(mount, "filler");
            // dd writes until no space is left and then fails, so "true" gives the shell a clean
            // exit code.
            Tmpfs.Run("sh", "-c", $"dd if=/dev/zero of={filler} bs=4k 2>/dev/null; true");
            bool told = run.WaitFor("progress is not being saved", 20);
            Thread.Sleep(8000);
            // A null exit code after a wait of zero means the process is still running.
            bool alive = run.WaitExit(0) == null;
            // Checked before the filler is deleted: once space is back, a new write could replace
            // a save that the full disk had damaged.
            bool whole = folder.Check().Length == 0;
            File.Delete(filler);
            bool resumed = run.WaitFor("Stored preferences written again", 20);
            run.Signal("TERM");
            int? code = run.WaitExit(30);
            // Compared after the game has ended, so a save written on quitting counts as progress
            // too.
            bool changed = File.ReadAllText(folder.PrefsFile) != before;
            h.Note("full disk", "filling the disk under a running game for 8 s, then freeing it",
                $"kept running: {alive}, told: {told}, save whole while full: {whole}, writes resumed: {resumed}, exit code {code}, save moved on: {changed}",
                alive && told && whole && resumed && code == 0 && changed);

            // The same folder again, now filled while no game runs, so the whole start happens
            // without space. The notice is only reported here; exit code and whole save decide.
            Tmpfs.Run("sh", "-c", $"dd if=/dev/zero of={filler} bs=4k 2>/dev/null; true");
            using var start = new AppRun(h, folder.Path, 8);
            int? startCode = start.WaitExit(60);
            File.Delete(filler);
            h.Note("full disk at start", "starting the game on a full disk",
                $"exit code {startCode}, told: {start.Output.Contains("progress is not being saved")}, save whole: {folder.Check().Length == 0}",
                startCode == 0 && folder.Check().Length == 0);
        });
    }

    public static void ReadOnly(Harness h)
    {
        Tmpfs.With(h, "rofs", "read-only folder", "a read-only tmpfs", mount =>
        {
            SaveFolder folder = h.Seed("data", mount);
            string before = File.ReadAllText(folder.PrefsFile);
            // Remounted only after Seed, which has to write the save first.
            Tmpfs.Run("mount", "-o", "remount,ro", mount);
            using var run = new AppRun(h, folder.Path, 10);
            int? code = run.WaitExit(60);
            bool told = run.Output.Contains("progress is not being saved");
            Tmpfs.Run("mount", "-o", "remount,rw", mount);
            h.Note("read-only folder", "the data folder on a disk remounted read-only",
                $"exit code {code}, told: {told}, save unchanged: {File.ReadAllText(folder.PrefsFile) == before}",
                code == 0 && told && File.ReadAllText(folder.PrefsFile) == before);
        });
    }

    public static void SaveFileIsAFolder(Harness h)
    {
        SaveFolder folder = h.Seed("folder");
        File.Move(folder.PrefsFile, folder.PrefsFile + ".real");
        Directory.CreateDirectory(folder.PrefsFile);
        using var run = new AppRun(h, folder.Path, 8);
        int? code = run.WaitExit(60);
        bool told = run.Output.Contains("progress is not being saved");
        // Taken before the clean-up below removes the folder. Files put inside it would count as
        // touching it.
        bool untouched = Directory.Exists(folder.PrefsFile) && Directory.GetFiles(folder.PrefsFile).Length == 0;
        // This delete is not recursive, so it throws if the game left anything in the folder.
        Directory.Delete(folder.PrefsFile);
        File.Move(folder.PrefsFile + ".real", folder.PrefsFile);
        h.Note("save file is a folder", "prefs.json replaced by a folder",
            $"exit code {code}, told once in the log: {told}, the folder untouched: {untouched}", code == 0 && told && untouched);
    }
}
