/*
 * Pins down the JSON in which the game's records are stored and what happens when a stored record
 * is incomplete, unreadable or changed. The fixture starts the game at 09:05:07 on 10 March 2024,
 * so the default dates in the expected texts are that moment. Some tests read the stored text of
 * the fresh game; others overwrite a key in Prefs and load again through the store or
 * DataStatic.Init.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class SavedRecordsTests : FixtureTests<ModelFixture>
{
    public SavedRecordsTests() : base(new ModelFixture(new DateTime(2024, 3, 10, 9, 5, 7)))
    {
    }

    [Fact]
    public void AFreshSettingInfoIsStoredAsTheDocumentedJson()
    {
        f.Store.Load<SettingInfo>();

        Assert.Equal("{\"vibrate\":true,\"sound\":true,\"music\":true,\"language\":\"\"}", ModelFixture.StoredJson("SettingInfo"));
    }

    /// <summary>
    /// Each row is a storage key and its whole JSON. The texts are compared as strings, so a
    /// renamed, added or reordered member fails the test even when the values are the same.
    /// </summary>
    public static TheoryData<string, string> FreshRecords => new()
    {
        {
            "PlayerInfo",
            "{\"coin\":0,\"gem\":0,\"coinStr\":\"0\",\"profitLvl\":1,\"damageLvl\":1,\"expLvl\":1,\"Level\":1,\"ChooseCamera\":0," +
            "\"curEnemyCount\":0,\"secToNextLevel\":\"0\",\"doubleRevenueEndTime\":\"2024-03-10 09:05:07\"," +
            "\"tribleDamageEndTime\":\"2024-03-10 09:05:07\",\"disableSkillEndTime\":\"2024-03-10 09:05:07\"," +
            "\"hasBoughtNoAds\":false,\"isFirstEnterGame\":false,\"SelectGun\":0,\"UnlockGuns\":[0]}"
        },
        {
            "PlayerRecordInfo",
            "{\"installGameDate\":\"2024-03-10 09:05:07\",\"lastLeaveGameDate\":\"2024-03-10 09:05:07\",\"lastSignupDate\":\"\"," +
            "\"lastRatingPopupDateStr\":\"2024-03-10 09:05:07\",\"hasRateUsOrRefuseThrice\":false,\"RateUsShowTime\":0," +
            "\"signupDays\":0,\"tutorialRecord\":[],\"lastWatchADTime\":\"2024-03-10 09:05:07\",\"rewardVideoWatchedNum\":0," +
            "\"watchVideoNumToday\":0}"
        },
        {
            "TutorialInfo",
            "{\"hasFinishStartTutorial\":false,\"hasFinishTwoTutorial\":false,\"hasFinishThreeTutorial\":false," +
            "\"hasFinishDaoJuTutorial\":false,\"hasFinishDaoJuTwoTutorial\":false,\"hasFinishHardStartTutorial\":false}"
        },
        { "ShopInfo", "{\"hasNoAds\":false}" },
        { "RecordInfo", "{\"datas\":[]}" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void StartUpStoresEveryRecordWithItsMembersInTheDocumentedOrder(string key, string json)
    {
        Assert.Equal(json, ModelFixture.StoredJson(key));
    }

    [Fact]
    public void APlayerRecordMissingNewerMembersGetsTextDefaultsAndZeroNumbers()
    {
        Prefs.SetString("PlayerInfo", ModelFixture.Encipher("{\"coinStr\":\"500\",\"Level\":4}"));

        PlayerInfo p = f.Store.Load<PlayerInfo>();

        // The absent profitLvl comes back as 0 and not as the 1 of a fresh record, while absent
        // texts, dates and the gun list do get their defaults.
        Assert.Equal(("500", 4, 0, "0", "2024-03-10 09:05:07"), (p.coinStr, p.Level, p.profitLvl, p.secToNextLevel, p.doubleRevenueEndTime));
        Assert.Equal(new List<int> { 0 }, p.UnlockGuns);
    }

    [Fact]
    public void ACorruptedPlayerRecordIsBackedUpAndTheGameStartsFromDefaults()
    {
        // The text is put in place after the fixture has started the game, so Init has to run
        // again to meet it. The unreadable text must then survive unchanged under its own key.
        Prefs.SetString("PlayerInfo", "garbage==");

        DataStatic.Init();

        Assert.Equal((1, "0"), (DataStatic.player.GetLevel(), DataStatic.info.coinStr));
        Assert.Equal("garbage==", Prefs.GetString("PlayerInfo.unreadable"));
    }

    [Fact]
    public void TheFreeRecordSetsReplacesAndDeletesPairs()
    {
        f.Store.SetRecord(eRecord.None, "a");
        // Setting the same key twice must leave one pair with the later value, not two pairs.
        f.Store.SetRecord(eRecord.None, "b");

        Assert.Equal(("b", true), (f.Store.GetValue(eRecord.None), f.Store.HasRecord(eRecord.None)));
        Assert.Equal("{\"datas\":[{\"m_key\":\"None\",\"m_value\":\"b\"}]}", ModelFixture.StoredJson("RecordInfo"));

        f.Store.DeleteKey(eRecord.None);

        Assert.Null(f.Store.GetValue(eRecord.None));
        // The record loaded from the store still has the pair, so the delete shows in GetValue
        // without having been written out.
        Assert.Equal("b", f.Store.Load<RecordInfo>().GetKey("None"));
    }
}
