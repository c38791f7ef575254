/*
 * Tests RecordInfo, a list of key and value pairs that is searched from the front, both alone and
 * through a save and load in StoreFixture.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class RecordInfoTests
{
    [Fact]
    public void SettingAnExistingKeyReplacesItsValueInPlace()
    {
        var r = new RecordInfo();
        r.SetKey("a", "1");
        r.SetKey("b", "2");

        r.SetKey("a", "3");

        // The changed pair keeps its place in front of b, so the order of first insertion survives
        // updates.
        Assert.Equal(new[] { ("a", "3"), ("b", "2") }, r.datas.Select(d => (d.m_key, d.m_value)));
    }

    [Fact]
    public void LookupsMatchTheFirstPairAndAnAbsentKeyHasNoValue()
    {
        var r = new RecordInfo();
        // Added to datas directly, because SetKey would replace the first value instead of
        // creating a duplicate.
        r.datas.Add(new RecordData { m_key = "k", m_value = "first" });
        r.datas.Add(new RecordData { m_key = "k", m_value = "second" });

        Assert.Equal(("first", true, null), (r.GetKey("k"), r.HasKey("k"), r.GetKey("none")));
        // Only the first match is removed, which brings the second pair into view.
        r.DeleteKey("k");
        Assert.Equal("second", r.GetKey("k"));
    }

    [Fact]
    public void TheRecordRoundTripsAsAListOfPairs()
    {
        using var f = new StoreFixture();
        var r = new RecordInfo();
        r.SetKey("None", "x");

        f.Store.Save(r);

        Assert.Equal("{\"datas\":[{\"m_key\":\"None\",\"m_value\":\"x\"}]}", f.StoredJson("RecordInfo"));
        Assert.Equal("x", f.Store.Load<RecordInfo>().GetKey("None"));
    }
}
