/*
 * Checks that stored preferences survive reopening, failed writes and damaged files. Tests write
 * through a host or a PrefsStore, or put raw bytes in the table file, then open a second
 * PrefsStore on the same folder to see what really reached the disk. The BeforeRename hook stands
 * between writing the temporary file and renaming it, and tests throw from it to simulate
 * failures. A host also writes when it is disposed, so the hook must be cleared before a host with
 * unsaved changes ends.
 */
using System.Text;

namespace IdleRange.Engine.Tests.Preferences;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder
    /// and no table leaks into the next.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    string PrefsFile => data.File(PrefsStore.FileName);

    HeadlessHost Host(bool logToFile = false) => new(new EngineOptions { DataPath = data.Path, LogToFile = logToFile });

    /// <summary>
    /// A type of its own: Assert.Throws wants the exact type, so a real I/O error can't pass for
    /// the planned crash.
    /// </summary>
    sealed class SimulatedCrash : Exception
    {
    }

    [Fact]
    public void StringsIntsAndFloatsSurviveAReopen()
    {
        // Nothing calls Save here; disposing the host has to write the table.
        using (HeadlessHost host = Host())
        {
            Prefs.SetString("name", "玩家 \"one\"");
            Prefs.SetInt("coins", -42);
            Prefs.SetFloat("volume", 0.1f);
            Prefs.SetInt("gone", 1);
            Prefs.DeleteKey("gone");
        }

        var store = new PrefsStore(data.Path);

        Assert.Equal("玩家 \"one\"", store.GetString("name"));
        Assert.Equal(-42, store.GetInt("coins"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.False(store.HasKey("gone"));
        // A missing key gives the caller's default.
        Assert.Equal(7, store.GetInt("absent", 7));
    }

    [Fact]
    public void AStoreWrittenAgainAfterItsDisposeWritesTheWholeTable()
    {
        var store = new PrefsStore(data.Path);
        store.SetInt("before", 1);
        store.Save();

        store.Dispose();
        // A disposed store still accepts changes, and its next save must contain the keys from
        // before the dispose as well as the new one.
        store.SetInt("after", 2);
        store.Save();
        store.Dispose();

        var reopened = new PrefsStore(data.Path);
        Assert.Equal((1, 2), (reopened.GetInt("before"), reopened.GetInt("after")));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoredTable()
    {
        using (HeadlessHost host = Host())
        {
            Prefs.SetInt("a", 1);
            // Saved first, so the key is on disk and DeleteAll has something to remove there.
            Prefs.Save();
            Prefs.DeleteAll();
        }

        Assert.False(new PrefsStore(data.Path).HasKey("a"));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryFileAndTheRenameLeavesTheOldTable()
    {
        using HeadlessHost host = Host();
        PrefsStore store = host.Loop.Prefs;
        store.SetInt("coins", 1);
        store.Save();
        byte[] before = File.ReadAllBytes(PrefsFile);

        store.SetInt("coins", 2);
        store.SetString("extra", "new");
        store.BeforeRename = () => throw new SimulatedCrash();
        // The hook's exception comes out of a direct Save, unlike the writes the host loop makes
        // on its own.
        Assert.Throws<SimulatedCrash>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        var reopened = new PrefsStore(data.Path);
        Assert.Equal(1, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("extra"));
        // A failed save must not make the old table look unreadable to the next store.
        Assert.Null(reopened.MovedAsidePath);

        store.BeforeRename = null;
        // The second save needs no new change, since the failed one kept the values in memory.
        store.Save();
        Assert.Equal(2, new PrefsStore(data.Path).GetInt("coins"));
    }

    [Theory]
    [InlineData("disk full", PrefsProblem.DiskFull)]
    [InlineData("not allowed", PrefsProblem.NotWritable)]
    public void AFailedScheduledWriteIsReportedOnceAndRetriedUntilTheDiskTakesIt(string what, PrefsProblem expected)
    {
        using HeadlessHost host = Host();
        var errors = new List<string>();
        var changes = new List<PrefsProblem>();
        Action<LogLevel, string> listen = (level, text) =>
        {
            // Only errors are collected, so other log output doesn't disturb the count.
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        // The exception decides the reported problem: an IOException with code 28 becomes
        // DiskFull, an UnauthorizedAccessException becomes NotWritable.
        Exception refusal = expected == PrefsProblem.DiskFull
            ? new IOException("No space left on device", 28)
            : new UnauthorizedAccessException("Access denied");
        IDisposable listening = Log.Listen(listen);
        host.Loop.Prefs.ProblemChanged += changes.Add;
        try
        {
            host.Loop.Prefs.BeforeRename = () => throw refusal;
            Prefs.SetInt("coins", 5);
            host.Step(10);
            // One error for the whole stretch, however many attempts fall into it.
            Assert.Single(errors);
            Assert.Equal(expected, host.Loop.Prefs.Problem);
            Assert.True(host.Loop.Prefs.IsDirty, what);
            // A refused write cleans up its temporary file.
            Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));

            host.Loop.Prefs.BeforeRename = null;
            // Waiting slightly longer than the retry delay ensures that another attempt falls due
            // after the hook is gone.
            host.Step(PrefsStore.RetryDelay + 0.1);
        }
        finally
        {
            // Listening is registered on the static Log, so it must end even when an assertion
            // fails, or it would go on hearing later tests.
            listening.Dispose();
        }

        // Read while the host is still open, so the retry wrote this value and not the host's
        // dispose.
        Assert.Equal(5, new PrefsStore(data.Path).GetInt("coins"));
        Assert.Equal(PrefsProblem.None, host.Loop.Prefs.Problem);
        // Just two changes, into the problem and out of it; repeated failures of the same kind
        // raise nothing.
        Assert.Equal(new[] { expected, PrefsProblem.None }, changes);
    }

    [Fact]
    public void TemporaryFilesAreNamedForTheirProcessAndStaleOnesAreRemoved()
    {
        // Two leftover name forms, one plain and one carrying a process number; opening a store
        // has to remove both.
        File.WriteAllText(PrefsFile + ".tmp", "old");
        File.WriteAllText(PrefsFile + ".999999-abc.tmp", "killed");

        var store = new PrefsStore(data.Path);

        Assert.Contains(Environment.ProcessId.ToString(), Path.GetFileName(store.TempPath));
        // The process number alone isn't enough, because two stores in one process must not write
        // to the same temporary file.
        Assert.NotEqual(store.TempPath, new PrefsStore(data.Path).TempPath);
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
    }

    /// <summary>
    /// Tables that can't be used as a whole: unreadable bytes, JSON cut off midway, valid JSON
    /// whose root isn't an object, and no content.
    /// </summary>
    public static TheoryData<string, byte[]> BadTables => new()
    {
        { "garbage", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37 } },
        { "torn", Encoding.UTF8.GetBytes("{\"coins\":{\"i\":12") },
        { "array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "empty file", Array.Empty<byte>() },
    };

    /// <summary>
    /// An entry is an object with exactly one member, whose name gives the type: i for an int, f
    /// for a float, s for a string. Each row breaks that rule in one way, for example by a value of
    /// the wrong kind, a number beyond the int range, or no member.
    /// </summary>
    [Theory]
    [InlineData("bare value", "12")]
    [InlineData("empty entry", "{}")]
    [InlineData("wrong type", "{\"i\":\"twelve\"}")]
    [InlineData("too large for an int", "{\"i\":100000000000000000000}")]
    [InlineData("null float", "{\"f\":null}")]
    [InlineData("number as text", "{\"s\":12}")]
    [InlineData("float that is not a number", "{\"f\":\"soon\"}")]
    [InlineData("two members", "{\"i\":1,\"s\":\"x\"}")]
    public void ADamagedEntryCostsOnlyItselfAndIsKeptAside(string what, string damaged)
    {
        // Good entries stand on both sides of the damaged one, so loading must also carry on after
        // it.
        File.WriteAllText(PrefsFile, $"{{\"level\":{{\"i\":12}},\"coins\":{damaged},\"name\":{{\"s\":\"ann\"}}}}");

        using (HeadlessHost host = Host())
        {
            PrefsStore store = host.Loop.Prefs;

            Assert.Null(store.MovedAsidePath);
            Assert.Equal(12, store.GetInt("level"));
            Assert.Equal("ann", store.GetString("name"));
            Assert.False(store.HasKey("coins"), what);
            Assert.Equal(("coins", "coins.damaged"), Assert.Single(store.DamagedEntries));
            // The damaged JSON is kept word for word as an ordinary string under the backup key.
            Assert.Equal(damaged, store.GetString("coins.damaged"));
            Assert.True(File.Exists(PrefsFile));
            store.SetInt("coins", 5);
        }

        var reopened = new PrefsStore(data.Path);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(damaged, reopened.GetString("coins.damaged"));
        // After the rewrite the backup is a normal string entry, so a reopen finds nothing damaged
        // and makes no further backup.
        Assert.Empty(reopened.DamagedEntries);
    }

    // One byte that is not UTF-8: in a value's text, in the entry's member name, in the entry's key.
    public static TheoryData<string, byte[], string> NotUtf8Entries => new()
    {
        { "value", Bytes("{\"s\":\"ab", 0xFF, "c\"}"), "coins" },
        { "member name", Bytes("{\"", 0xE9, "\":\"abc\"}"), "coins" },
        { "key", Bytes("{\"s\":\"abc\"}"), "co\uFFFDns" },
    };

    /// <summary>
    /// Joins text, encoded as UTF-8, with single raw bytes given as ints, which allows byte
    /// sequences no string could produce. The boxed int must be unboxed as int before it is
    /// narrowed; a direct cast to byte would throw.
    /// </summary>
    static byte[] Bytes(params object[] parts) => parts.SelectMany(p => p is string t ? Encoding.UTF8.GetBytes(t) : new[] { (byte)(int)p }).ToArray();

    [Theory]
    [MemberData(nameof(NotUtf8Entries))]
    public void AnEntryThatIsNotUtf8CostsOnlyItselfAndItsBytesAreKept(string where, byte[] entry, string damagedKey)
    {
        // In the key case the bad byte goes into the key, which is then reported with U+FFFD in
        // its place: co, the replacement character, ns.
        byte[] key = where == "key" ? Bytes("\"co", 0xE1, "ns\"") : Bytes("\"coins\"");
        File.WriteAllBytes(PrefsFile, [.. Bytes("{\"level\":{\"i\":12},"), .. key, .. Bytes(":"), .. entry, .. Bytes(",\"name\":{\"s\":\"ann\"}}")]);

        var store = new PrefsStore(data.Path);

        Assert.Null(store.MovedAsidePath);
        Assert.Equal(12, store.GetInt("level"));
        Assert.Equal("ann", store.GetString("name"));
        Assert.False(store.HasKey("coins"), where);
        (string Key, string BackupKey) damaged = Assert.Single(store.DamagedEntries);
        Assert.Equal(damagedKey, damaged.Key);
        string kept = store.GetString(damaged.BackupKey);
        // With only the key damaged, the entry itself is valid text and is kept as it stands.
        // Otherwise text would lose the bad byte, so the backup holds the entry's bytes as Base64
        // behind a prefix.
        if (where == "key")
        {
            Assert.Equal("{\"s\":\"abc\"}", kept);
        }
        else
        {
            Assert.Equal(entry, Convert.FromBase64String(kept["base64:".Length..]));
        }
    }

    [Fact]
    public void KeysAndTextsWithEscapesSurviveAReopen()
    {
        var store = new PrefsStore(data.Path);
        // The key holds a genuine U+FFFD, which must not be taken for the trace of a bad byte.
        store.SetString("k\uFFFDy \"quoted\" ü", "wert ü \\ \"x\"");
        store.Save();

        var reopened = new PrefsStore(data.Path);

        Assert.Equal("wert ü \\ \"x\"", reopened.GetString("k\uFFFDy \"quoted\" ü"));
        Assert.Empty(reopened.DamagedEntries);
    }

    [Theory]
    [InlineData("{\"a\":{\"s\":\"\\uD800\"}}", "a")]
    [InlineData("{\"\\uD800\":{\"s\":\"x\"}}", null)]
    public void AnEscapeThatIsNotTextCostsOnlyItsEntry(string table, string? key)
    {
        // Puts a good entry behind the bad one by replacing the closing braces: {"a":{...}}
        // becomes {"a":{...},"name":{"s":"ann"}}. The lone surrogate stays a six-character escape
        // in the file, so the bytes are valid and only decoding it fails.
        File.WriteAllText(PrefsFile, table.Replace("}}", "},\"name\":{\"s\":\"ann\"}}"));

        var store = new PrefsStore(data.Path);

        Assert.Equal("ann", store.GetString("name"));
        (string Key, string _) damaged = Assert.Single(store.DamagedEntries);
        // A null key marks the row whose key is itself undecodable; for that row the reported name
        // is left open.
        if (key != null)
        {
            Assert.Equal(key, damaged.Key);
        }
    }

    [Fact]
    public void ASecondEntryUnderTheSameKeyIsKeptAsideAndTheFirstLoads()
    {
        File.WriteAllText(PrefsFile, "{\"coins\":{\"i\":12},\"name\":{\"s\":\"ann\"},\"coins\":{\"i\":0}}");

        var store = new PrefsStore(data.Path);

        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal("ann", store.GetString("name"));
        // A repeated key is listed as a duplicate, not as damage, though it uses the same backup
        // naming. The first value wins: 12 stays and the later 0 is set aside.
        Assert.Equal(("coins", "coins.damaged"), Assert.Single(store.DuplicateEntries));
        Assert.Equal("{\"i\":0}", store.GetString("coins.damaged"));
        Assert.Empty(store.DamagedEntries);
    }

    [Fact]
    public void ASecondDamagedCopyOfAnEntryGetsItsOwnBackupKey()
    {
        File.WriteAllText(PrefsFile, "{\"coins.damaged\":{\"s\":\"old\"},\"coins\":{}}");

        var store = new PrefsStore(data.Path);

        Assert.Equal("old", store.GetString("coins.damaged"));
        // coins.damaged is already taken by a stored entry, so the new backup gets a numbered key
        // instead of overwriting it.
        Assert.Equal("{}", store.GetString("coins.damaged.2"));
    }

    [Theory]
    [MemberData(nameof(BadTables))]
    public void AnUnreadableTableIsMovedAsideWithNothingLostAndReported(string what, byte[] bad)
    {
        File.WriteAllBytes(PrefsFile, bad);

        using HeadlessHost host = Host(logToFile: true);
        PrefsStore store = host.Loop.Prefs;

        Assert.False(store.HasKey("coins"), what);
        Assert.NotNull(store.MovedAsidePath);
        Assert.Equal(bad, File.ReadAllBytes(store.MovedAsidePath!));
        // The bad table is moved, not copied, which leaves the normal name free for the next save.
        Assert.False(File.Exists(PrefsFile));
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "log.txt"));
        Assert.Contains(Path.GetFileName(store.MovedAsidePath!), log);

        store.SetInt("coins", 3);
        store.Save();
        // Checked again after a save, since writing the new table must not touch the one set
        // aside.
        Assert.Equal(bad, File.ReadAllBytes(store.MovedAsidePath!));
        Assert.Equal(3, new PrefsStore(data.Path).GetInt("coins"));
    }

    [Fact]
    public void TwoUnreadableTablesInARowAreBothKept()
    {
        File.WriteAllText(PrefsFile, "first");
        string first = new PrefsStore(data.Path).MovedAsidePath!;
        File.WriteAllText(PrefsFile, "second");
        string second = new PrefsStore(data.Path).MovedAsidePath!;

        // The second move needs a new name; reusing the first would overwrite the earlier table.
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }

    [Fact]
    public void AChangeReachesTheDiskWithinASecondButNotAtOnce()
    {
        using HeadlessHost host = Host();
        host.StepFrames(10);

        Prefs.SetInt("coins", 9);
        host.StepFrames(1);
        // One frame after the change there is no file yet, so a change alone doesn't write at
        // once.
        Assert.False(File.Exists(PrefsFile));
        host.Step(1.0);

        // The host is still running here, so the value on disk comes from the scheduled write.
        Assert.Equal(9, new PrefsStore(data.Path).GetInt("coins"));
        Assert.False(host.Loop.Prefs.IsDirty);
    }

    /// <summary>
    /// Host events that make the loop write by itself. The property builds a new collection on each
    /// read, so a caller may add to the result without changing what others get.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> LoopWrites => new()
    {
        { "pause", h => h.SetPause(true) },
        { "focus loss", h => h.SetFocus(false) },
        { "going to the background", h => h.SetBackground(true) },
        { "quit", h => h.Loop.Shutdown() },
    };

    public static TheoryData<string, Action<HeadlessHost>> ImmediateWrites
    {
        get
        {
            TheoryData<string, Action<HeadlessHost>> all = LoopWrites;
            // An explicit Save also writes at once, but it stays out of LoopWrites because the
            // failure test demands that nothing is thrown, and Save passes on what the hook
            // throws.
            all.Add("save", h => Prefs.Save());
            return all;
        }
    }

    [Theory]
    [MemberData(nameof(ImmediateWrites))]
    public void PauseFocusLossAndQuitWriteAtOnce(string what, Action<HeadlessHost> trigger)
    {
        using HeadlessHost host = Host();
        host.StepFrames(1);
        Prefs.SetInt("coins", 4);

        trigger(host);

        // No frame runs between trigger and check, so the scheduled write can't be what created
        // the file.
        Assert.True(File.Exists(PrefsFile), what);
        Assert.Equal(4, new PrefsStore(data.Path).GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(LoopWrites))]
    public void AFailingWriteOnPauseFocusLossOrQuitKeepsTheChangesAndDoesNotThrow(string what, Action<HeadlessHost> trigger)
    {
        using HeadlessHost host = Host();
        Prefs.SetInt("coins", 6);
        host.Loop.Prefs.BeforeRename = () => throw new IOException("disk full");

        // An exception escaping from the loop's own write would fail the test here; the change
        // must stay marked as unsaved instead.
        trigger(host);

        Assert.True(host.Loop.Prefs.IsDirty, what);
        Assert.False(File.Exists(PrefsFile));
        // Cleared before the using disposes the host, whose closing write would otherwise run into
        // the hook again.
        host.Loop.Prefs.BeforeRename = null;
    }
}
