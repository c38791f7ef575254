/*
 * Brings the game's screens up in three languages and has a LanguageWalk judge the texts on show
 * for language and fit. A test moves its fixture to a state, lets frames or seconds pass, and
 * calls Look with a name for that state; AssertClean at the end reports the misses together. Look
 * reads whatever is active at that instant, so a panel or advert must be closed before the next
 * state is read. Names are kept in a set, so two states sharing a name would count once and break
 * the tests that check the count.
 */
using IdleRange.Game.Services;
using IdleRange.Game.Tests.Gameplay.Showroom;
using IdleRange.Game.Tests.Screens.Tutorial;
using IdleRange.Game.Tests.Services.Store;
using IdleRange.PlatformSdk;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Store;

namespace IdleRange.Game.Tests.Screens.Languages;

/// <summary>Every screen, built in each language, shows only that language's texts (and the names every language keeps).</summary>
public sealed class ShownLanguageTests : IDisposable
{
    const string Placement = "f5f0c1d2e3b4a6";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each language asks for a data path of its
    /// own and Dispose clears it.
    /// </summary>
    readonly string data = TutorialFixture.NewDataPath();

    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English };

    public void Dispose()
    {
        // Directory.Delete throws when the directory is missing, and the tests that do not use
        // this path may leave none behind.
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheMainScreenEveryTutorialStepAndEveryPanelShowOnlyTheirLanguage(SystemLanguage language)
    {
        var walk = new LanguageWalk(language);
        using var f = new TutorialFixture(data, language);
        // The walk judges texts by the requested language, so a fixture that came up in another
        // one is caught here rather than as a long list of misses.
        Assert.Equal(language, GameText.Manager.Language);

        GamePanel main = f.EnterGame();
        for (int step = 1; step <= 5; step++)
        {
            walk.Look("start tutorial step " + step);
            f.Host.Step(2.1);
            f.TapScreen();
        }
        // The five taps must have ended the start tutorial, or its texts would mix with the main
        // screen looks that follow.
        Assert.Null(f.Tutorial);
        f.Player.SetDoubleRevenueEndTime(f.Screens.Now.AddMinutes(10));
        // The end time lies 60 seconds ahead. The look after 45 seconds falls inside it; the 17
        // seconds after that make 62, so the next look comes once it has passed.
        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr(f.Screens.Now.AddSeconds(60));
        f.Host.Step(45);
        walk.Look("main screen, a buff running and the shot-speed bonus up");
        f.Host.Step(17);
        walk.Look("main screen, the vip bonus up");

        // Meeting the next level's requirement exactly is enough to bring up the level-up
        // tutorial.
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec());
        walk.Look("level-up tutorial step 1");
        f.Click(main.m_panel.LevelUpBtn);
        f.Host.StepFrames(3);
        f.Host.Step(0.1);
        walk.Look("level-up tutorial step 3 over the level-up screen");
        f.Click(f.UI.Get<LevelUpPanel>()!.m_panel.RewardBtn);
        f.Host.Step(1);
        // The tutorial must be over before the panels below are opened one by one, as its texts
        // would be read along with theirs.
        Assert.Null(f.Tutorial);

        LookAt<LevelUpPanel>(f, walk, "level-up screen", _ => { });
        LookAt<OfflinePanel>(f, walk, "offline screen", p => p.ShowReward(30));
        foreach (BuffType buff in new[] { BuffType.DoubleRevenue, BuffType.TribleDamage, BuffType.DisableSkill })
        {
            LookAt<BuffTimePanel>(f, walk, "buff screen " + buff, p => p.InitPanel(buff));
        }
        LookAt<BonusPanel>(f, walk, "shot-speed bonus screen", p => p.SetType(eBonusType.ShotSpeed));
        LookAt<BonusPanel>(f, walk, "vip bonus screen", p => p.SetType(eBonusType.Vip));
        LookAt<SettingPanel>(f, walk, "settings screen", _ => { });
        LookAt<LoadingPanel>(f, walk, "loading screen", _ => { });
        // The kill is recorded before the check so that the check can take it into account when
        // the achievements screen opens.
        DataStatic.statistics.RecordKill(true, 1);
        DataStatic.achievements.Check();
        LookAt<AchievementPanel>(f, walk, "achievements screen", _ => { });
        // The backup is written before the panel opens, so the screen is built with one present.
        SaveBackups.WriteDaily();
        LookAt<SavePanel>(f, walk, "save screen with a backup", p => p.OnClickPaste());

        f.UI.Add<QuitPanel>(true);
        f.Host.StepFrames(2);
        walk.Look("quit screen with the offline tutorial step 1");
        f.Host.Step(2.1);
        f.TapScreen();
        f.Host.StepFrames(2);
        walk.Look("offline tutorial step 2");
        f.Host.Step(1.1);
        f.TapScreen();
        f.UI.Close<QuitPanel>(true, false);
        f.Host.StepFrames(2);

        // Uses up the day's adverts first, so the bonus panel seen earlier is now built in its
        // limit state.
        for (int i = 0; i < PlayerRecordModel.DailyVideoLimit; i++)
        {
            DataStatic.playerRecord.RecordWatchRewardAD();
        }
        LookAt<BonusPanel>(f, walk, "bonus screen at the daily advert limit", p => p.SetType(eBonusType.Vip));

        walk.AssertClean();
        // 5 start tutorial steps, 2 main screen states, 2 level-up tutorial steps, 11 panels, the
        // quit screen, the second offline step and the advert limit make 23. Adding or dropping a
        // look means changing this number.
        Assert.Equal(23, walk.Looked.Count);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryAdvertOverlayShowsOnlyTheGamesLanguage(SystemLanguage language)
    {
        var walk = new LanguageWalk(language);
        using var f = new ScreensFixture(language: language);
        SdkLanguageBridge.Use();
        var sdk = new AdSdk(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0, SplashLoadSeconds = 0, VideoSeconds = 2 }, new FrameAdDispatcher());
        sdk.Init("a0b1c2d3e4f5a6", "00112233445566778899aabbccddeeff", new Listener());
        f.Host.StepFrames(3);
        sdk.RewardedVideo.AddAutoLoadPlacements(Placement);
        sdk.Interstitial.AddAutoLoadPlacements(Placement);
        // The splash and banner are loaded by hand, while the video and interstitial placements
        // were registered for automatic loading; the frames below let all of them finish.
        sdk.Splash.Load(Placement, null, 5000, "");
        sdk.Banner.Load(Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(720, 150) });
        f.Host.StepFrames(3);

        sdk.Banner.Show(Placement, AdBannerPosition.Bottom);
        f.Host.StepFrames(2);
        walk.Look("banner");
        sdk.RewardedVideo.Show(Placement);
        f.Host.StepFrames(3);
        walk.Look("rewarded video counting down");
        // Outlasts the 2 second video, so the same advert is read again after its countdown.
        f.Host.Step(2.5);
        walk.Look("rewarded video paid");
        CloseFullWindowAdverts(f);
        sdk.Interstitial.Show(Placement);
        f.Host.StepFrames(3);
        walk.Look("interstitial");
        CloseFullWindowAdverts(f);
        sdk.Splash.Show(Placement);
        f.Host.StepFrames(3);
        walk.Look("splash");

        walk.AssertClean();
        // The video is looked at twice, counting down and paid, which makes five names from four
        // kinds of advert.
        Assert.Equal(5, walk.Looked.Count);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheShopShowsOnlyItsLanguageForTheCurrentAChosenAndALockedGun(SystemLanguage language)
    {
        var walk = new LanguageWalk(language);
        using var f = new ShowroomFixture(language);
        f.Own(2, select: true);
        f.Open();
        walk.Look("shop, the gun in use");
        // Owned but not selected, so moving on from gun 2 lands on a gun that can be equipped.
        f.Own(3);
        f.Scroller.MoveNext();
        f.Host.Step(0.6);
        walk.Look("shop, an owned gun to equip");
        f.Scroller.MoveNext();
        f.Host.Step(0.6);
        walk.Look("shop, a gun locked by level");
        f.Player.SetLevel(40);
        // Moving back and then forward chooses the locked gun afresh, now at level 40, so that the
        // lack of coins is what holds it back.
        f.Scroller.MoveBefore();
        f.Host.Step(0.6);
        f.Scroller.MoveNext();
        f.Host.Step(0.6);
        walk.Look("shop, a gun locked by coins");
        f.Player.SetCoin(System.Numerics.BigInteger.Pow(10, 30), false, default);
        f.Host.StepFrames(2);
        walk.Look("shop, a gun to unlock");
        // Set directly and read without stepping a frame, so the look sees what SetGunInfo itself
        // wrote for an id with no gun.
        f.Panel.SetGunInfo(7);
        walk.Look("shop, a gun outside the table");

        walk.AssertClean();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheEntryScreenAndTheStoreLoginShowOnlyTheirLanguage(SystemLanguage language)
    {
        var walk = new LanguageWalk(language);
        using var entry = new EntryFixture(account: null, language: language);
        SdkLanguageBridge.Use();
        // Set before the login, with a 1 second delay that leaves time to look at the screen while
        // the check is still running.
        entry.AnswerWith(StoreCompliance.DurationLimited, delaySeconds: 1);
        Assert.True(entry.RunUntil(() => StoreLogin.OpenDialog != null));
        entry.Run(0.1);
        walk.Look("entry with the login dialog");
        entry.Click(StoreLogin.OpenDialog!.GuestButton!.GameObject);
        Assert.True(entry.RunUntil(() => entry.Manager.IsCheckRunning));
        walk.Look("entry checking compliance");
        // Three seconds outlast the delayed answer, so the refusal has arrived by the next look.
        entry.Run(3);
        Assert.False(entry.Manager.hasCheckedCompliance);
        walk.Look("entry refused");

        walk.AssertClean();
    }

    /// <summary>
    /// The panel is set up after it is added but before the frames are stepped, so its data is in
    /// place when it is read. Closing it and stepping once more keeps its texts out of the next
    /// look.
    /// </summary>
    static void LookAt<T>(TutorialFixture f, LanguageWalk walk, string screen, Action<T> setUp) where T : UIObject, new()
    {
        T panel = f.UI.Add<T>(true);
        setUp(panel);
        f.Host.StepFrames(2);
        walk.Look(screen);
        f.UI.Close<T>(true, true);
        f.Host.StepFrames(1);
    }

    /// <summary>
    /// Clicks each close button at its place on the screen, as a player would, so that the next
    /// look does not read the advert before it.
    /// </summary>
    static void CloseFullWindowAdverts(ScreensFixture f)
    {
        foreach (var view in IdleRange.PlatformSdk.Ads.Overlay.AdOverlay.Existing?.FullViews ?? new List<IdleRange.PlatformSdk.Ads.Overlay.AdView>())
        {
            var p = IdleRange.PlatformSdk.Ads.Overlay.AdView.ScreenPointOf(view.CloseButton);
            f.Host.Click(p.X, p.Y);
        }
        f.Host.StepFrames(3);
    }

    sealed class Listener : IAdInitListener
    {
        public void InitSuccess()
        {
        }

        public void InitFail(string message) => Assert.Fail(message);
    }
}
