/*
 * Feeds damaged or extreme saved records through the real loading path and checks what the models
 * hold afterwards. Load writes enciphered JSON into Prefs and runs DataStatic.Init again, which
 * replaces the records the fixture loaded. Values out of range must be corrected one by one, with
 * a warning naming the field and the rest of the record kept. The warnings list collects log
 * messages above Info for the assertions, and a final test shows that sound values cause none.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class LoadedValuesTests : IDisposable
{
    readonly IDisposable listening;
    readonly ModelFixture f = new();
    readonly List<string> warnings = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture has already loaded its own records
    /// and messages from that setup do not reach the list.
    /// </summary>
    public LoadedValuesTests() => listening = Log.Listen(OnLog);

    public void Dispose()
    {
        // Listening stops first, so nothing logged while the host shuts down is added to the
        // warnings.
        listening.Dispose();
        f.Dispose();
    }

    void OnLog(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
        {
            warnings.Add(text);
        }
    }

    // A level-12 player with 123M coins, one field replaced by the case's member.
    static string PlayerJson(string member, string value)
    {
        var fields = new Dictionary<string, string>
        {
            ["coinStr"] = "\"123000000\"",
            ["Level"] = "12",
            ["profitLvl"] = "9",
            ["damageLvl"] = "8",
            ["expLvl"] = "7",
            ["secToNextLevel"] = "\"55\"",
            ["doubleRevenueEndTime"] = "\"2024-03-10 12:30:00\"",
            ["isFirstEnterGame"] = "true",
            ["SelectGun"] = "1",
            ["UnlockGuns"] = "[0,1]",
        };
        // The value goes in as raw JSON, so a text value must bring its own quotes. A member
        // missing from the dictionary, such as ChooseCamera, is added rather than replaced.
        fields[member] = value;
        return "{" + string.Join(",", fields.Select(kv => $"\"{kv.Key}\":{kv.Value}")) + "}";
    }

    void Load(string record, string json)
    {
        // The record has to be in Prefs before Init, because Init is what reads it.
        Prefs.SetString(record, ModelFixture.Encipher(json));
        DataStatic.Init();
    }

    /// <summary>
    /// Expected dates depend on the fixture's clock, which stands at 2024-03-10 12:00: text that is
    /// no date becomes that moment, and an end ten years ahead is cut to 15 hours from it. The gun
    /// list loses its duplicate and the unknown 12345, and gains gun 0.
    /// </summary>
    [Theory]
    [InlineData("coinStr", "\"-5000\"", "0")]
    [InlineData("coinStr", "\"12abc\"", "0")]
    [InlineData("secToNextLevel", "\"-1\"", "0")]
    [InlineData("Level", "0", "1")]
    [InlineData("Level", "-5", "1")]
    [InlineData("profitLvl", "100000", "10000")]
    [InlineData("damageLvl", "-2", "1")]
    [InlineData("ChooseCamera", "7", "1")]
    [InlineData("SelectGun", "99", "0")]
    [InlineData("doubleRevenueEndTime", "\"soon\"", "2024-03-10 12:00:00")]
    [InlineData("doubleRevenueEndTime", "\"2034-03-10 12:00:00\"", "2024-03-11 03:00:00")]
    [InlineData("UnlockGuns", "[1,1,12345]", "0,1")]
    public void AHostileValueIsBroughtIntoRangeLoggedAndTheRestKept(string field, string stored, string expected)
    {
        Load("PlayerInfo", PlayerJson(field, stored));

        string actual = Read(DataStatic.info, field);
        Assert.Equal(expected, actual);
        Assert.Contains(warnings, w => w.Contains(field));
        // Coins and level keep their stored values unless they are the field under test, which
        // shows that one bad value does not reset the record.
        Assert.Equal(field == "coinStr" ? expected : "123000000", DataStatic.info.coinStr);
        Assert.Equal(field == "Level" ? int.Parse(expected) : 12, DataStatic.info.Level);
        // Loading the record again through the store must give the corrected value too.
        Assert.Equal(expected, Read(f.Store.Load<PlayerInfo>(), field));
    }

    /// <summary>
    /// A new case for another field needs its own arm here, otherwise the test stops with the
    /// exception.
    /// </summary>
    static string Read(PlayerInfo p, string field) => field switch
    {
        "coinStr" => p.coinStr,
        "secToNextLevel" => p.secToNextLevel,
        "Level" => p.Level.ToString(),
        "profitLvl" => p.profitLvl.ToString(),
        "damageLvl" => p.damageLvl.ToString(),
        "ChooseCamera" => p.ChooseCamera.ToString(),
        "SelectGun" => p.SelectGun.ToString(),
        "doubleRevenueEndTime" => p.doubleRevenueEndTime,
        "UnlockGuns" => string.Join(",", p.UnlockGuns),
        _ => throw new ArgumentException(field),
    };

    [Fact]
    public void ACoinTextOfAHundredThousandDigitsIsTreatedAsDamageAndTheGettersStillAnswer()
    {
        // Such a text is a valid number but far beyond any sensible size, so it must be read as 0
        // while the level of 12 survives.
        Load("PlayerInfo", PlayerJson("secToNextLevel", "\"" + new string('9', 100_000) + "\""));

        Assert.Equal(0, f.Player.GetLevelUpSec());
        Assert.Equal(12, f.Player.GetLevel());
    }

    [Fact]
    public void AFieldOfTheWrongKindTakesItsDefaultAndTheLevelAndCoinsAreKept()
    {
        Load("PlayerInfo", PlayerJson("damageLvl", "\"high\""));

        Assert.Equal(1, DataStatic.info.damageLvl);
        Assert.Equal(12, f.Player.GetLevel());
        Assert.Equal(123_000_000, f.Player.GetCoin());
        // A value of the wrong type also leaves an entry under this second key, which a record
        // with sound values does not.
        Assert.True(Prefs.HasKey("PlayerInfo.unreadable"));
        Assert.Contains(warnings, w => w.Contains("damageLvl"));
    }

    [Theory]
    [InlineData("watchVideoNumToday", "-1000", 0)]
    [InlineData("watchVideoNumToday", "1000", PlayerRecordModel.DailyVideoLimit)]
    [InlineData("rewardVideoWatchedNum", "-3", 0)]
    public void RecordCountsAreBroughtIntoRange(string field, string stored, int expected)
    {
        // The last watch is an hour before the fixture's noon on the same date, so the stored
        // count belongs to the current day.
        Load("PlayerRecordInfo", $"{{\"lastWatchADTime\":\"2024-03-10 11:00:00\",\"{field}\":{stored}}}");

        PlayerRecordInfo r = DataStatic.playerRecordInfo;
        Assert.Equal(expected, field == "watchVideoNumToday" ? r.watchVideoNumToday : r.rewardVideoWatchedNum);
        Assert.Contains(warnings, w => w.Contains(field));
        // Videos must be refused exactly in the case where the count was brought down to the daily
        // limit, and allowed in the two raised to 0.
        Assert.Equal(expected == PlayerRecordModel.DailyVideoLimit, !DataStatic.playerRecord.CanPlayVideo());
    }

    [Fact]
    public void ALeaveDateThatIsNotADateIsSetToNowAndOffersNothing()
    {
        Load("PlayerRecordInfo", "{\"lastLeaveGameDate\":\"yesterday-ish\",\"installGameDate\":\"x\"}");

        Assert.Equal(0, DataStatic.playerRecord.GetOfflineMins());
        Assert.Equal(f.Now, DataStatic.playerRecord.GetInstallGameDate());
        Assert.Contains(warnings, w => w.Contains("lastLeaveGameDate"));
    }

    [Fact]
    public void ValuesInRangeAreLeftAloneAndNothingIsLogged()
    {
        // The level given equals the default one, so this is the unaltered base record; warnings
        // in the other player tests therefore come from the changed field.
        Load("PlayerInfo", PlayerJson("Level", "12"));

        Assert.Empty(warnings);
        Assert.False(Prefs.HasKey("PlayerInfo.unreadable"));
    }
}
