/*
 * Pins down the text format of JsonRecord: which members are written, in what order, and how text
 * is read back into a record. SampleRecord and DerivedRecord give their fields non-default
 * constructor values, so a field that was skipped can be told from one that was set to zero.
 */
using System.Text.Json;

namespace IdleRange.Engine.Tests.Json;

public sealed class JsonRecordTests
{
    [Fact]
    public void PublicFieldsAreWrittenCompactlyInDeclarationOrder()
    {
        string json = JsonRecord.ToJson(new SampleRecord());

        // SampleRecord's properties Total and Nick are missing from this text, because fields are
        // written and properties are not.
        Assert.Equal("{\"level\":3,\"coins\":5,\"name\":\"player\",\"vibrate\":true,\"speed\":1.5,\"guns\":[1],\"plays\":2}", json);
    }

    [Fact]
    public void ABaseRecordsFieldsComeFirst()
    {
        string json = JsonRecord.ToJson(new DerivedRecord());

        Assert.StartsWith("{\"level\":3,", json);
        Assert.EndsWith(",\"extra\":8}", json);
    }

    [Theory]
    [InlineData("{\"level\":7}", 7, 5L)]
    [InlineData("{\"coins\":9007199254740993}", 3, 9007199254740993L)]
    [InlineData("{\"coins\":-2147483649}", 3, -2147483649L)]
    [InlineData("{\"coins\":4294967295}", 3, 4294967295L)]
    [InlineData("{\"level\":-2147483648,\"coins\":0}", int.MinValue, 0L)]
    public void WholeNumbersFillThirtyTwoAndSixtyFourBitMembers(string json, int level, long coins)
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so reading through floating
        // point would give a number ending in 992. The next two rows lie just below the int range
        // and at the top of the uint range.
        SampleRecord r = JsonRecord.FromJson<SampleRecord>(json);

        Assert.Equal(level, r.level);
        Assert.Equal(coins, r.coins);
    }

    [Fact]
    public void MembersMissingFromTheTextKeepTheirConstructorValues()
    {
        SampleRecord r = JsonRecord.FromJson<SampleRecord>("{\"name\":\"x\"}");

        Assert.Equal("x", r.name);
        Assert.Equal(3, r.level);
        Assert.Equal(5L, r.coins);
        Assert.True(r.vibrate);
        Assert.Equal(new[] { 1 }, r.guns);
        Assert.Equal(2u, r.plays);
    }

    [Fact]
    public void UnknownMembersAreIgnored()
    {
        // "Level" comes after "level" and must not replace the 4, so names match by case. The list
        // read from the text replaces the constructor's { 1 } instead of adding to it.
        SampleRecord r = JsonRecord.FromJson<SampleRecord>(
            "{\"old\":{\"deep\":[1,{\"x\":2}]},\"level\":4,\"gone\":[true,null],\"Level\":9,\"guns\":[2,3]}");

        Assert.Equal(4, r.level);
        Assert.Equal(new[] { 2, 3 }, r.guns);
    }

    [Fact]
    public void WrittenRecordsReadBackEqual()
    {
        var r = new SampleRecord { level = 12, coins = long.MaxValue, name = "李", vibrate = false, speed = 0.1f, plays = uint.MaxValue };
        r.guns.Add(4);

        SampleRecord back = JsonRecord.FromJson<SampleRecord>(JsonRecord.ToJson(r));

        // SampleRecord has no value equality, so the two records are compared by their written
        // text.
        Assert.Equal(JsonRecord.ToJson(r), JsonRecord.ToJson(back));
        Assert.Equal(0.1f, back.speed);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"level\":\"seven\"}")]
    [InlineData("{\"level\":1.5}")]
    [InlineData("null")]
    public void TextThatIsNotARecordThrows(string json)
    {
        // ThrowsAny also accepts types derived from JsonException. The text null is valid JSON,
        // yet it must throw here and not come back as a null record.
        Assert.ThrowsAny<JsonException>(() => JsonRecord.FromJson<SampleRecord>(json));
    }
}
