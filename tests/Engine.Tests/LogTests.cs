
/*
 * Checks the log's file output: line format, counting of lines that can't be written, and rollover
 * by size. Log is static, so each test opens a file in its own temporary folder and has to close
 * it before reading the lines back.
 */
namespace IdleRange.Engine.Tests;

[Collection(ProcessWideCollection.Name)]
public sealed class LogTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // Closes the file before its folder is deleted, also when a test failed halfway.
        Log.CloseFile();
        folder.Dispose();
    }

    [Fact]
    public void LinesGoToTheFileWithTheirLevel()
    {
        Log.OpenFile(folder.Path);

        Log.Info("first line");
        Log.Warning("second line");
        Log.Error("third line");
        Log.CloseFile();

        string[] lines = File.ReadAllLines(folder.File("log.txt"));
        Assert.Collection(lines,
            l => Assert.EndsWith("[INFO] first line", l),
            l => Assert.EndsWith("[WARN] second line", l),
            l => Assert.EndsWith("[ERROR] third line", l));
    }

    [Fact]
    public void LinesTheDiskRefusesAreDroppedAndCountedAndTheCountIsWrittenOnceTheFileTakesLinesAgain()
    {
        // Writes to this Linux device fail as if the disk were full; where it doesn't exist the
        // test ends here.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        string logFile = folder.File("log.txt");
        File.CreateSymbolicLink(logFile, "/dev/full");
        // The counter is static, so only the difference is compared.
        long before = Log.DroppedLines;
        Log.OpenFile(folder.Path);

        Log.Info("refused one");
        Log.Error("refused two");
        Assert.Equal(2, Log.DroppedLines - before);

        Log.CloseFile();
        // Removes the link and not the device, so the next OpenFile makes an ordinary file at the
        // same path.
        File.Delete(logFile);
        Log.OpenFile(folder.Path);
        Log.Info("taken");
        Log.CloseFile();

        string[] lines = File.ReadAllLines(logFile).Where(l => l.Length > 0).ToArray();
        Assert.Contains("lines could not be written", lines[0]);
        Assert.EndsWith("[INFO] taken", lines[1]);
    }

    [Fact]
    public void AFullFileRollsOverAndOnlyAFewOldFilesAreKept()
    {
        Log.ToConsole = false;
        try
        {
            Log.OpenFile(folder.Path);
            string filler = new('x', 1000);
            // 4,000 lines of over 1,000 characters make about 4 MB, which needs at least four
            // files of 1 MiB. Three may remain, so the oldest must have been dropped.
            for (int i = 0; i < 4_000; i++)
            {
                Log.Info($"{i} {filler}");
            }
            Log.Info("last line");
            Log.CloseFile();
        }
        finally
        {
            Log.ToConsole = true;
        }

        Assert.True(new FileInfo(folder.File("log.txt")).Length <= 1024 * 1024);
        Assert.EndsWith("last line", File.ReadAllLines(folder.File("log.txt"))[^1]);
        Assert.True(File.Exists(folder.File("log.1.txt")));
        Assert.True(File.Exists(folder.File("log.2.txt")));
        Assert.Equal(3, Directory.GetFiles(folder.Path).Length);
    }
}
