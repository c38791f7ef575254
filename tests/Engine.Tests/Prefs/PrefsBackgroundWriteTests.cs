/*
 * Checks that preference changes survive when a worker writes them to disk beside the running
 * loop. Tests set a value, step the host so a background write can start, then save and read the
 * folder back through StoredCoins. The BeforeRename hook lets two of them make a write fail on
 * demand.
 */
namespace IdleRange.Engine.Tests;

public sealed class PrefsBackgroundWriteTests : IDisposable
{
    readonly TempFolder data = new();
    readonly HeadlessHost host;

    public PrefsBackgroundWriteTests()
    {
        host = new HeadlessHost(new EngineOptions { DataPath = data.Path });
        host.Loop.Prefs.WriteInBackground = true;
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// A new store on the same folder reads what reached the disk, not what the host holds in
    /// memory; -1 means no such key.
    /// </summary>
    int StoredCoins() => new PrefsStore(data.Path).GetInt("coins", -1);

    [Fact]
    public void AChangeMadeWhileTheWorkerWritesIsSavedAfterIt()
    {
        Prefs.SetInt("coins", 1);
        host.Step(1.0);
        Prefs.SetInt("coins", 2);

        Prefs.Save();

        Assert.Equal(2, StoredCoins());
        Assert.False(host.Loop.Prefs.IsDirty);
    }

    [Fact]
    public void AFailedWorkerWriteKeepsItsChangesForTheNextSave()
    {
        int failures = 0;
        host.Loop.Prefs.BeforeRename = () =>
        {
            // Counts each call but throws on the first alone, so a final 2 means one failed write
            // and one that went through.
            if (failures++ == 0)
            {
                throw new IOException("disk full");
            }
        };
        Prefs.SetInt("coins", 7);
        host.Step(1.0);

        host.Loop.Prefs.Save();

        Assert.Equal(7, StoredCoins());
        Assert.False(host.Loop.Prefs.IsDirty);
        Assert.Equal(2, failures);
    }

    [Fact]
    public void TheLoopKeepsRunningAndRetriesAfterAFailedWorkerWrite()
    {
        host.Loop.Prefs.BeforeRename = () => throw new IOException("disk full");
        Prefs.SetInt("coins", 3);
        host.Step(3.0);
        host.Loop.Prefs.BeforeRename = null;

        host.Step(1.0);
        Prefs.Save();

        Assert.Equal(3, StoredCoins());
    }
}
