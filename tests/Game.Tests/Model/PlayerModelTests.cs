/*
 * Checks what PlayerModel's setters leave behind: the value in the saved record and the event for
 * listeners. Saved state is read back through the store or as deciphered JSON, so a setter that
 * changed memory alone would fail. The tests also cover calls that must do nothing, such as
 * repeating a value, selecting a locked gun or unlocking a gun twice.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class PlayerModelTests : FixtureTests<ModelFixture>
{
    [Fact]
    public void SetCoinStoresTheTextSavesAndPublishesTheNewTotal()
    {
        object[]? payload = null;
        EvtDispatcher.AddListener(Events.OnCoinChange, p => payload = p);
        var from = new Vector3(1, 2, 3);
        // At 41 digits the total is beyond the built-in integer and floating-point types, so a
        // stored text ending in 7 shows that no digit was lost.
        BigInteger big = BigInteger.Pow(10, 40) + 7;

        f.Player.SetCoin(big, true, from);

        // Listeners receive the payload by position: new total, flag, then the starting point, so
        // the order is part of the contract.
        Assert.Equal(new object[] { big, true, from }, payload);
        Assert.Contains("\"coinStr\":\"10000000000000000000000000000000000000007\"", ModelFixture.StoredJson("PlayerInfo"));
        Assert.Equal(big, f.Player.GetCoin());
    }

    /// <summary>
    /// The level 4 differs from a fresh player's 1, so each row makes a real change.
    /// </summary>
    public static TheoryData<string, Action<PlayerModel>, Events, Func<PlayerInfo, int>> LevelSetters => new()
    {
        { "profit", p => p.SetProfitLvl(4), Events.OnProfitLevelUp, i => i.profitLvl },
        { "damage", p => p.SetDamageLvl(4), Events.OnDamageLevelUp, i => i.damageLvl },
        { "exp", p => p.SetExpLvl(4), Events.OnExpLevelUp, i => i.expLvl },
        { "player", p => p.SetLevel(4), Events.OnLevelUp, i => i.Level },
    };

    [Theory]
    [MemberData(nameof(LevelSetters))]
    public void ALevelSetterPublishesAndSaves(string what, Action<PlayerModel> set, Events evt, Func<PlayerInfo, int> stored)
    {
        set(f.Player);

        Assert.True(f.Fired(evt) == 1, what);
        Assert.Equal(4, stored(f.Store.Load<PlayerInfo>()));
    }

    [Fact]
    public void SettingTheSameLevelProgressPublishesNothingAndDoesNotSave()
    {
        f.Player.SetLevelUpSec(50);
        // Deleting the saved record turns its presence into a test for saving: if the second call
        // wrote anything, the key would be back.
        Prefs.DeleteKey("PlayerInfo");

        f.Player.SetLevelUpSec(50);

        Assert.Equal((1, false), (f.Fired(Events.OnLevelExpChange), Prefs.HasKey("PlayerInfo")));
    }

    [Fact]
    public void ALockedGunCannotBeSelected()
    {
        f.Player.SetSelectGun(3);

        // A refused selection is silent: gun 0 stays selected and no event is raised. Once the gun
        // is unlocked, the same call succeeds.
        Assert.Equal((0, 0), (f.Player.GetSelectGun(), f.Fired(Events.OnSelectGun)));

        f.Player.AddUnlockGuns(3);
        f.Player.SetSelectGun(3);

        Assert.Equal((3, 1), (f.Player.GetSelectGun(), f.Fired(Events.OnSelectGun)));
        Assert.Equal(3, f.Store.Load<PlayerInfo>().SelectGun);
    }

    [Fact]
    public void UnlockingAGunTwiceKeepsOneEntryInUnlockOrder()
    {
        f.Player.AddUnlockGuns(5);
        f.Player.AddUnlockGuns(2);
        f.Player.AddUnlockGuns(5);

        // The list starts with gun 0 and keeps the order of unlocking, so 5 stands before 2 and
        // the repeated 5 adds nothing.
        Assert.Equal(new List<int> { 0, 5, 2 }, f.Store.Load<PlayerInfo>().UnlockGuns);
    }

    [Fact]
    public void TheFirstEntryIsRecordedOnceWithItsAnalyticsEvent()
    {
        var handler = new RecordingAnalytics();
        // The recording handler must be in place before the entry is recorded, since the event
        // goes out through this static manager.
        Mgr.analyMgr = new AnalyticsManager(handler, () => "TapTap", "0123456789abcdef01234567");
        Mgr.analyMgr.Init();
        Assert.False(f.Player.GetIsFirstEnterGame());
        f.Player.SetNotFirstEnterGame();

        Assert.Equal(new[] { "firstopen" }, handler.Events);
        // The flag reads opposite to its name: it is false for a fresh player and becomes true
        // once the first entry has been recorded.
        Assert.True(f.Store.Load<PlayerInfo>().isFirstEnterGame);
    }

    [Fact]
    public void TheCameraChoiceIsSavedWithoutAnEvent()
    {
        f.Player.SetChooseCamera(2);

        Assert.Equal((2, 0), (f.Store.Load<PlayerInfo>().ChooseCamera, f.Fired(Events.OnChangeCamera)));
    }
}
