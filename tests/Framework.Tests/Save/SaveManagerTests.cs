/*
 * Covers the whole life of a stored record: Save writes it as enciphered JSON under its type name,
 * Load reads it back, and a missing entry is created from InitDefault. Several tests go round the
 * store on one side, writing through Prefs with the fixture's Encipher or reading with StoredJson,
 * so a mistake shared by Save and Load cannot hide. SampleInfo.Describe flattens a record to one
 * line for comparison.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class SaveManagerTests : FixtureTests<StoreFixture>
{
    [Fact]
    public void AStoredRecordIsCompactJsonUnderItsBareTypeNameThatPlainAesReads()
    {
        var data = new SampleInfo { name = "ab \"c\"", level = 42, on = false, picks = new List<int> { 3, 1 } };
        f.Store.Save(data);

        Assert.Equal("SampleInfo", f.Store.GetPath<SampleInfo>());
        Assert.Equal("{\"name\":\"ab \\u0022c\\u0022\",\"level\":42,\"on\":false,\"picks\":[3,1]}", f.StoredJson("SampleInfo"));
    }

    [Fact]
    public void ARecordRoundTripsThroughTheStore()
    {
        f.Store.Save(new SampleInfo { name = "x", level = 7, on = false, picks = new List<int> { 2, 5 } });

        SampleInfo back = f.Store.Load<SampleInfo>();

        Assert.Equal("x|7|False|2,5", SampleInfo.Describe(back));
    }

    [Fact]
    public void AValueWrittenByAnotherInstallationWithTheSameKeyIsRead()
    {
        Prefs.SetString("SampleInfo", StoreFixture.Encipher("{\"name\":\"old\",\"level\":9,\"on\":true,\"picks\":[4]}"));

        SampleInfo back = f.Store.Load<SampleInfo>();

        Assert.Equal("old|9|True|4", SampleInfo.Describe(back));
    }

    [Fact]
    public void TheFirstLoadCreatesTheEntryFromTheDefaults()
    {
        // Asked before Load, because Load itself creates the entry.
        Assert.False(f.Store.IsExist<SampleInfo>());

        SampleInfo first = f.Store.Load<SampleInfo>();

        Assert.True(f.Store.IsExist<SampleInfo>());
        Assert.Equal("fresh|1|True|0", SampleInfo.Describe(first));
        Assert.Equal("{\"name\":\"fresh\",\"level\":1,\"on\":true,\"picks\":[0]}", f.StoredJson("SampleInfo"));
    }

    /// <summary>
    /// Null counts as missing for text and lists. The third row lacks level and on, and gets 0 and
    /// False, not the defaults 1 and True. The last row has an unknown member, which is ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":5,\"on\":true,\"picks\":[2]}", "fresh|5|True|2")]
    [InlineData("{\"name\":null,\"level\":5,\"on\":true,\"picks\":null}", "fresh|5|True|0")]
    [InlineData("{\"name\":\"kept\",\"picks\":[2]}", "kept|0|False|2")]
    [InlineData("{\"name\":\"kept\",\"level\":5,\"on\":true,\"picks\":[2],\"gone\":17}", "kept|5|True|2")]
    public void MissingTextAndListsTakeTheirDefaultsWhileMissingNumbersAndFlagsBecomeZero(string json, string expected)
    {
        Prefs.SetString("SampleInfo", StoreFixture.Encipher(json));

        SampleInfo back = f.Store.Load<SampleInfo>();

        Assert.Equal(expected, SampleInfo.Describe(back));
    }

    [Fact]
    public void TwoLoadsReturnDistinctObjects()
    {
        SampleInfo a = f.Store.Load<SampleInfo>();
        SampleInfo b = f.Store.Load<SampleInfo>();
        // Changes both a plain member and the list, so a shallow copy that shared picks would be
        // caught by the count of b.
        a.level = 99;
        a.picks.Add(8);

        Assert.Equal((1, 1), (b.level, b.picks.Count));
        Assert.Equal(1, f.Store.Load<SampleInfo>().level);
    }

    [Fact]
    public void SavingTwiceLeavesOneEntryWithTheLastValue()
    {
        f.Store.Save(new SampleInfo { name = "a", picks = new List<int>() });
        f.Store.Save(new SampleInfo { name = "b", picks = new List<int>() });
        Prefs.Save();

        Assert.Equal("b", f.Store.Load<SampleInfo>().name);
        // Splitting on the quoted name gives one piece more than it has occurrences. With the
        // first piece skipped, a single piece left means the name stands in the file once.
        // Prefs.Save has to run first so that the file holds both saves.
        Assert.Single(File.ReadAllText(Path.Combine(f.Host.DataPath, PrefsStore.FileName)).Split("\"SampleInfo\"").Skip(1));
    }

    [Fact]
    public void InitDataLeavesAnExistingEntryAlone()
    {
        f.Store.Save(new SampleInfo { name = "mine", picks = new List<int>() });

        f.Store.InitData<SampleInfo>();

        Assert.Equal("mine", f.Store.Load<SampleInfo>().name);
    }

    [Fact]
    public void ARecordWithoutDefaultsSaysSo()
    {
        var e = Assert.Throws<NotImplementedException>(() => f.Store.InitData<NoDefaultInfo>());
        Assert.Equal("BaseSaveInfo.InitDefault Not impl!", e.Message);
    }

    [Fact]
    public void DeleteAllDataEmptiesTheStoredPreferences()
    {
        f.Store.InitData<SampleInfo>();
        Prefs.SetInt("TORVENNewGamer", 1);

        // The second key belongs to no record, which shows that the call clears all preferences
        // and not just saved records.
        f.Store.DeleteAllData();

        Assert.False(Prefs.HasKey("SampleInfo") || Prefs.HasKey("TORVENNewGamer"));
    }
}
