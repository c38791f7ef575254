/*
 * Checks that PrefsHelper.Encode gives the same result as enciphering the record's JSON in one
 * piece. The helper reuses one writer between calls, so the tests look for traces of earlier saves
 * and for correct work after Dispose.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class PrefsHelperEncodeTests : FixtureTests<StoreFixture>
{
    public static TheoryData<string, BaseSaveInfo> Records()
    {
        var sample = new SampleInfo();
        sample.InitDefault();
        // Mixes characters JSON must escape, such as quotes, the backslash and a control
        // character, with markup signs and Chinese text that an encoder may or may not escape.
        sample.name = "玩家 \"one\" <b>&'+\\ \u0001";
        sample.picks.AddRange([1000, -5]);
        var record = new RecordInfo();
        record.SetKey("None", "é\n\t");
        // InitDefault is left out on purpose, so the members keep their null values.
        var empty = new SampleInfo();
        return new() { { "text that needs escaping", sample }, { "a list of pairs", record }, { "null members", empty } };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordIsStoredExactlyAsItsCompactJsonEnciphered(string what, BaseSaveInfo record)
    {
        using var cipher = new SaveCipher(StoreFixture.Key);
        using var helper = new PrefsHelper(cipher);
        // The reference bypasses the helper, so the comparison holds only if the cipher gives
        // equal output for equal text.
        string expected = cipher.Encode(JsonRecord.ToJson(record));

        // Every record through the one reused writer first: no state may leak from one save into the next.
        foreach (object[] row in Records())
        {
            helper.Encode(row[1]);
        }

        Assert.True(expected == helper.Encode(record), what);
        Assert.Equal(JsonRecord.ToJson(record), StoreFixture.Decipher(helper.Encode(record)));
    }

    [Fact]
    public void ADisposedHelperLetsGoOfItsWriterAndAnotherSaveStillEncodesTheWholeRecord()
    {
        using var cipher = new SaveCipher(StoreFixture.Key);
        var record = new SampleInfo();
        record.InitDefault();
        var helper = new PrefsHelper(cipher);
        helper.Encode(record);

        helper.Dispose();

        // Encode must still work after Dispose and give the whole record. The second Dispose then
        // shows that the call may be repeated.
        Assert.Equal(JsonRecord.ToJson(record), StoreFixture.Decipher(helper.Encode(record)));
        helper.Dispose();
    }
}
