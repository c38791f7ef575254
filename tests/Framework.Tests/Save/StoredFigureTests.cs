/*
 * Checks how records whose figures are stored as text survive bad content. A single figure that
 * does not parse falls back to its own default while the other fields are kept; a record over the
 * length limit is dropped whole and starts from its defaults. In both cases the original
 * enciphered text is kept under the key with ".unreadable" added, and an error is logged.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class StoredFigureTests : FixtureTests<StoreFixture>
{
    /// <summary>
    /// Value repeats these fragments exactly. If the two drift apart, Replace finds nothing and the
    /// test loads an intact record.
    /// </summary>
    const string Good = "{\"coins\":\"1234\",\"ends\":\"2027-01-05 10:00:00\",\"signed\":\"2027-01-04 09:00:00\",\"level\":7}";

    /// <summary>
    /// Each row gives the field, its bad text and the expected record. Only the named field
    /// changes: coins falls to 0 and ends to 2000-01-01, while level stays 7. The 100,000 nines are
    /// all digits and still do not count as a figure.
    /// </summary>
    public static TheoryData<string, string, string> BadFigures => new()
    {
        { "coins", "12abc", "0|2027-01-05 10:00:00|2027-01-04 09:00:00|7" },
        { "coins", new string('9', 100_000), "0|2027-01-05 10:00:00|2027-01-04 09:00:00|7" },
        { "coins", "-5", "0|2027-01-05 10:00:00|2027-01-04 09:00:00|7" },
        { "coins", " 12", "0|2027-01-05 10:00:00|2027-01-04 09:00:00|7" },
        { "ends", "soon", "1234|2000-01-01 00:00:00|2027-01-04 09:00:00|7" },
        { "ends", "", "1234|2000-01-01 00:00:00|2027-01-04 09:00:00|7" },
        { "signed", "yesterday", "1234|2027-01-05 10:00:00||7" },
    };

    [Theory]
    [MemberData(nameof(BadFigures))]
    public void AFigureThatDoesNotParseIsSetAsideAndToldLikeAFieldOfTheWrongType(string field, string text, string expected)
    {
        string json = Good.Replace(Value(field), $"\"{field}\":\"{text}\"");
        string stored = StoreFixture.Encipher(json);
        Prefs.SetString("FigureInfo", stored);

        FigureInfo back = f.Store.Load<FigureInfo>();

        Assert.Equal(expected, FigureInfo.Describe(back));
        Assert.Equal(stored, Prefs.GetString("FigureInfo.unreadable"));
        Assert.Contains("FigureInfo.unreadable", f.Store.KeptAside);
        Assert.Contains(f.Logged, l => l.Level == LogLevel.Error && l.Text.Contains(field) && l.Text.Contains("FigureInfo.unreadable"));
        // A second load must give the same record, so the repair does not depend on the first
        // call.
        Assert.Equal(expected, FigureInfo.Describe(f.Store.Load<FigureInfo>()));
    }

    [Fact]
    public void FiguresThatParseLoadWithNothingSetAside()
    {
        Prefs.SetString("FigureInfo", StoreFixture.Encipher(Good.Replace("\"signed\":\"2027-01-04 09:00:00\"", "\"signed\":\"\"")));

        FigureInfo back = f.Store.Load<FigureInfo>();

        Assert.Equal("1234|2027-01-05 10:00:00||7", FigureInfo.Describe(back));
        Assert.Empty(f.Store.KeptAside);
    }

    [Fact]
    public void ARecordTooLongToBeRealIsKeptAsideWholeAndStartsFromItsDefaults()
    {
        // The sevens alone already fill MaxRecordLength, so the rest of the JSON takes the record
        // over it whatever the constant is. Here level drops to its default 1, unlike in the test
        // above.
        string huge = StoreFixture.Encipher(Good.Replace("\"1234\"", $"\"{new string('7', StoredFigures.MaxRecordLength)}\""));
        Prefs.SetString("FigureInfo", huge);

        FigureInfo back = f.Store.Load<FigureInfo>();

        Assert.Equal("0|2000-01-01 00:00:00||1", FigureInfo.Describe(back));
        Assert.Equal(huge, Prefs.GetString("FigureInfo.unreadable"));
        Assert.Contains("FigureInfo", f.Store.StartedOver);
        Assert.Contains(f.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("\"FigureInfo\"") && l.Text.Contains(StoredFigures.MaxRecordLength.ToString()));
    }

    static string Value(string field) => field switch
    {
        "coins" => "\"coins\":\"1234\"",
        "ends" => "\"ends\":\"2027-01-05 10:00:00\"",
        _ => "\"signed\":\"2027-01-04 09:00:00\"",
    };
}
