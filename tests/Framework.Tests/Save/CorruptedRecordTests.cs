using IdleRange.Engine;

namespace IdleRange.Framework.Tests.Save;

public sealed class CorruptedRecordTests : IDisposable
{
    readonly StoreFixture f = new();

    public void Dispose() => f.Dispose();

    public static TheoryData<string, string> Corruptions => new()
    {
        { "not Base64", "@@@ not base64 @@@" },
        { "another key", StoreFixture.Encipher("{\"name\":\"x\"}", "ZYXWVUTSRQPONMLKJIHGFEDCBA987654") },
        { "not JSON", StoreFixture.Encipher("hello") },
        { "JSON of another shape", StoreFixture.Encipher("[1,2,3]") },
        { "a member of the wrong kind", StoreFixture.Encipher("{\"level\":\"high\"}") },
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
        Assert.Equal("{\"name\":\"fresh\",\"level\":1,\"on\":true,\"picks\":[0]}", f.StoredJson("SampleInfo"));
        Assert.Contains(f.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("\"SampleInfo\"") && l.Text.Contains("SampleInfo.unreadable"));
    }

    [Fact]
    public void ASecondCorruptionDoesNotOverwriteTheFirstBackup()
    {
        Prefs.SetString("SampleInfo", "first!");
        f.Store.Load<SampleInfo>();
        Prefs.SetString("SampleInfo", "second!");

        f.Store.Load<SampleInfo>();

        Assert.Equal(("first!", "second!"), (Prefs.GetString("SampleInfo.unreadable"), Prefs.GetString("SampleInfo.unreadable.2")));
    }
}
