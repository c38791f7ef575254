/*
 * Tests what the store does when a saved entry cannot be read in full. Each test puts a damaged
 * text straight into Prefs and loads it through f.Store. An entry that cannot be decoded is
 * replaced by defaults, while one with bad fields loses only those fields. In both cases the
 * stored text is kept under a name ending in .unreadable and an error is logged.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class CorruptedRecordTests : FixtureTests<StoreFixture>
{
    /// <summary>
    /// Each row fails at a different stage: Base64, deciphering, JSON parsing, the shape of the
    /// record, or no content to begin with.
    /// </summary>
    public static TheoryData<string, string> Corruptions => new()
    {
        { "not Base64", "@@@ not base64 @@@" },
        { "another key", StoreFixture.Encipher("{\"name\":\"x\"}", "ZYXWVUTSRQPONMLKJIHGFEDCBA987654") },
        { "not JSON", StoreFixture.Encipher("hello") },
        { "JSON of another shape", StoreFixture.Encipher("[1,2,3]") },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void AnUndecodableEntryIsKeptAsideReportedAndReplacedByDefaults(string what, string stored)
    {
        Prefs.SetString("SampleInfo", stored);

        SampleInfo back = f.Store.Load<SampleInfo>();

        Assert.True(back.name == "fresh" && back.level == 1, what);
        Assert.Equal(stored, Prefs.GetString("SampleInfo.unreadable"));
        // The defaults are also written back under the record's own name, so the damaged text
        // remains only in the backup.
        Assert.Equal("{\"name\":\"fresh\",\"level\":1,\"on\":true,\"picks\":[0]}", f.StoredJson("SampleInfo"));
        Assert.Contains(f.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("\"SampleInfo\"") && l.Text.Contains("SampleInfo.unreadable"));
    }

    /// <summary>
    /// The expected text lists name, level, on and picks. The defaults are fresh|1|True|0, so a bad
    /// level in a record named kept gives kept|1|False|4,5. The row with the number past int has no
    /// picks at all, and that field takes its default 0 too.
    /// </summary>
    [Theory]
    [InlineData("text for a number", "{\"name\":\"kept\",\"level\":\"high\",\"on\":false,\"picks\":[4,5]}", "level", "kept|1|False|4,5")]
    [InlineData("null for a number", "{\"name\":\"kept\",\"level\":null,\"on\":false,\"picks\":[4,5]}", "level", "kept|1|False|4,5")]
    [InlineData("a number past int", "{\"name\":\"kept\",\"level\":100000000000000000000,\"on\":false}", "level", "kept|1|False|0")]
    [InlineData("a list holding text", "{\"name\":\"kept\",\"level\":7,\"on\":false,\"picks\":[1,\"x\"]}", "picks", "kept|7|False|0")]
    [InlineData("a number for text", "{\"name\":12,\"level\":7,\"on\":false,\"picks\":[4]}", "name", "fresh|7|False|4")]
    [InlineData("a flag as text", "{\"name\":\"kept\",\"level\":7,\"on\":\"yes\",\"picks\":[4]}", "on", "kept|7|True|4")]
    public void AFieldThatDoesNotParseTakesItsDefaultAndTheRestIsKept(string what, string json, string field, string expected)
    {
        string stored = StoreFixture.Encipher(json);
        Prefs.SetString("SampleInfo", stored);

        SampleInfo back = f.Store.Load<SampleInfo>();

        Assert.Equal(expected, SampleInfo.Describe(back));
        Assert.Equal(stored, Prefs.GetString("SampleInfo.unreadable"));
        Assert.Contains("SampleInfo.unreadable", f.Store.KeptAside);
        Assert.Contains(f.Logged, l => l.Level == LogLevel.Error && l.Text.Contains(field) && l.Text.Contains("SampleInfo.unreadable"));
        // Loading again must give the same record and, as the next check shows, must not set a
        // second backup aside.
        Assert.Equal(expected, SampleInfo.Describe(f.Store.Load<SampleInfo>()));
        Assert.False(Prefs.HasKey("SampleInfo.unreadable.2"), what);
    }

    [Fact]
    public void ASecondCorruptionDoesNotOverwriteTheFirstBackup()
    {
        // The exclamation mark is outside the Base64 alphabet, so both texts fail to decode. Being
        // different, they show which backup holds which text.
        Prefs.SetString("SampleInfo", "first!");
        f.Store.Load<SampleInfo>();
        Prefs.SetString("SampleInfo", "second!");

        f.Store.Load<SampleInfo>();

        Assert.Equal(("first!", "second!"), (Prefs.GetString("SampleInfo.unreadable"), Prefs.GetString("SampleInfo.unreadable.2")));
    }
}
