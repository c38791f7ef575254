/*
 * Checks which stored key MisspeltRecordKey.Find takes for a damaged copy of a record's key, with
 * null meaning none. Each case writes a preferences file with a single key into its own temporary
 * folder, then opens a store over it.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class MisspeltRecordKeyTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "idlerange-misspelt-" + Guid.NewGuid().ToString("N"));

    public MisspeltRecordKeyTests() => Directory.CreateDirectory(data);

    public void Dispose() => Directory.Delete(data, true);

    /// <summary>
    /// Found keys include one inserted character (PlayerIn.fo) and two changed letters
    /// (PlbyerInfa). PlayerRecordInfo and ShopInfo are also in the set passed to Find, and both
    /// expect null.
    /// </summary>
    [Theory]
    [InlineData("PlayerInfo", "PlayerIn.fo", "PlayerIn.fo")]
    [InlineData("PlayerInfo", "PlayerInfa", "PlayerInfa")]
    [InlineData("PlayerInfo", "PlbyerInfa", "PlbyerInfa")]
    [InlineData("PlayerInfo", "PlayerInfoX.-", "PlayerInfoX.-")]
    [InlineData("PlayerInfo", "PlaXXyerInfo", "PlaXXyerInfo")]
    [InlineData("PlayerInfo", "PlayerRecordInfo", null)]
    [InlineData("PlayerInfo", "PlayerInfo.damaged", null)]
    [InlineData("PlayerInfo", "PlayerInfo.unreadable", null)]
    [InlineData("ClockInfo", "ShopInfo", null)]
    [InlineData("ClockInfo", "ClockInfoWithFarTooManyMore", null)]
    public void ARecordsDamagedKeyIsFoundAndNoOtherKeyIsTakenForIt(string record, string stored, string? found)
    {
        File.WriteAllText(Path.Combine(data, PrefsStore.FileName), $"{{\"{stored}\":{{\"s\":\"x\"}}}}");
        var prefs = new PrefsStore(data);

        Assert.Equal(found, MisspeltRecordKey.Find(record, prefs, new HashSet<string> { "PlayerRecordInfo", "ShopInfo" }));
    }
}
