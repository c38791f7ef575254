/*
 * Tests the desktop keys against a running game with the main screen up: Escape, the upgrade
 * digits, B, L, S, M and Space. xUnit builds a new instance for each case, so each starts with its
 * own fixture and shot counter. Press sends a key and lets time run, and OpenScreen puts a named
 * panel over the range. Much of the checking is negative: a key must do nothing while its button
 * is unusable or a screen lies over it.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens.Keys;

public sealed class DesktopKeysTests : IDisposable
{
    readonly ScreensFixture f = new();
    /// <summary>
    /// Raised by the GameFeedback.Shot hook; tests set it back to zero just before the span they
    /// measure.
    /// </summary>
    int shots;

    public DesktopKeysTests()
    {
        // The hook is static and is replaced before the game starts, so shots from the first frame
        // on are counted here.
        GameFeedback.Shot = _ => shots++;
        f.StartGameWithMainScreen();
    }

    public void Dispose() => f.Dispose();

    GamePanel Main => f.UI.Get<GamePanel>()!;

    /// <summary>
    /// The 0.6 seconds let a panel finish opening or closing before the next key or check; without
    /// the wait a following press could meet a screen still in motion.
    /// </summary>
    void Press(KeyCode key)
    {
        f.Host.PressKey(key);
        f.Host.Step(0.6);
    }

    /// <summary>Every screen Escape can meet over the range, and whether Escape closes it; the others hold the key.</summary>
    public static TheoryData<string, bool> EscapeOnEachScreen() => new()
    {
        { "SettingPanel", true },
        { "StatisticsPanel", true },
        { "BuffTimePanel", true },
        { "BonusPanel", true },
        { "QuitPanel", true },
        { "LevelUpPanel", false },
        { "OfflinePanel", false },
        { "LoadingPanel", false },
        { "TutorialPanel", false },
    };

    [Theory]
    [MemberData(nameof(EscapeOnEachScreen))]
    public void EscapeClosesTheTopmostScreenThatCanCloseWithoutAChoiceAndOtherwiseChoosesNothing(string screen, bool closes)
    {
        OpenScreen(screen);
        f.Host.Step(0.6);
        // Coins and level are compared at the end to show that Escape did not claim a reward or a
        // level on the player's behalf.
        BigInteger coins = f.Player.GetCoin();
        int level = f.Player.GetLevel();

        Press(KeyCode.Escape);
        Assert.Null(f.UI.Get<QuitPanel>());
        // A screen that holds the key gets a second press, to show that repeating it neither
        // closes the screen nor opens the quit question behind it. A closed screen gets none, as
        // Escape on the bare range would rightly open QuitPanel.
        if (!closes)
        {
            Press(KeyCode.Escape);
        }

        // Panels are matched by class name, so the names in the case list must equal the panel
        // classes.
        Assert.Equal(!closes, f.UI.Open.Any(p => p.GetType().Name == screen));
        Assert.Null(f.UI.Get<QuitPanel>());
        Assert.Equal(coins, f.Player.GetCoin());
        Assert.Equal(level, f.Player.GetLevel());
    }

    [Fact]
    public void EscapeOnTheRangeAsksToQuitAndASecondEscapeClosesTheQuitScreen()
    {
        Press(KeyCode.Escape);
        Assert.NotNull(f.UI.Get<QuitPanel>());

        Press(KeyCode.Escape);
        Assert.Null(f.UI.Get<QuitPanel>());
        // The second Escape must dismiss the question, not answer it with yes.
        Assert.False(f.Host.Loop.IsShutDown);
    }

    [Fact]
    public void EscapeClosesStackedScreensNewestFirst()
    {
        f.Open<SettingPanel>();
        f.Open<QuitPanel>();
        f.Host.Step(0.6);

        Press(KeyCode.Escape);
        Assert.Null(f.UI.Get<QuitPanel>());
        Assert.NotNull(f.UI.Get<SettingPanel>());

        Press(KeyCode.Escape);
        Assert.Null(f.UI.Get<SettingPanel>());
        Assert.Null(f.UI.Get<QuitPanel>());
    }

    /// <summary>
    /// Each key is tried three times: without enough coins, with coins but under the settings
    /// screen, and with the range clear. Only the last may raise the level.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Alpha1, "profit")]
    [InlineData(KeyCode.Alpha2, "damage")]
    [InlineData(KeyCode.Alpha3, "exp")]
    public void TheDigitKeysBuyTheirUpgradeOnlyWhenItsButtonCouldBeClicked(KeyCode key, string upgrade)
    {
        // Kept as a function so that the level is read afresh after each press.
        Func<int> level = upgrade switch
        {
            "profit" => f.Player.GetProfitLvl,
            "damage" => f.Player.GetDamageLvl,
            _ => f.Player.GetExpLvl,
        };
        int start = level();

        Press(key);
        Assert.Equal(start, level());

        f.Player.SetCoin(BigInteger.Parse("1000000000"), false, Vector3.Zero);
        // One frame lets the upgrade buttons take notice of the new balance before they are
        // covered.
        f.Host.StepFrames(1);
        f.Open<SettingPanel>();
        f.Host.Step(0.6);
        Press(key);
        Assert.Equal(start, level());

        f.UI.Close<SettingPanel>(false, false);
        f.Host.Step(0.6);
        BigInteger coins = f.Player.GetCoin();
        Press(key);
        Assert.Equal(start + 1, level());
        // The level must have been paid for, not just raised.
        Assert.True(f.Player.GetCoin() < coins);
    }

    [Fact]
    public void BStepsTheUpgradesAmountRoundAndSavesItButNotThroughAScreenOverIt()
    {
        // Starting from One, four presses go through Ten, Hundred and Max and back to One. The
        // fifth gives Ten again; the sixth falls on the settings screen and must leave both the
        // current and the saved amount at Ten.
        var seen = new List<BuyAmount>();
        for (int i = 0; i < 4; i++)
        {
            Press(KeyCode.B);
            seen.Add(BuyAmountSetting.Current);
        }
        Press(KeyCode.B);
        f.Open<SettingPanel>();
        f.Host.Step(0.6);
        Press(KeyCode.B);

        Assert.Equal(new[] { BuyAmount.Ten, BuyAmount.Hundred, BuyAmount.Max, BuyAmount.One }, seen);
        Assert.Equal(BuyAmount.Ten, BuyAmountSetting.Current);
        Assert.Equal((int)BuyAmount.Ten, f.Store.Load<BuyAmountInfo>().amount);
    }

    [Fact]
    public void LOpensTheLevelUpScreenOnlyWhenItsButtonIsUsableAndASecondLClaimsIt()
    {
        Press(KeyCode.L);
        Assert.Null(f.UI.Get<LevelUpPanel>());

        // Fills the level-up time to what the next level needs, which makes the button usable
        // after one frame.
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec());
        f.Host.StepFrames(1);
        Press(KeyCode.L);
        Assert.NotNull(f.UI.Get<LevelUpPanel>());

        // Read after the screen has opened and before the second L, so the gain in coins and level
        // belongs to the claim.
        BigInteger coins = f.Player.GetCoin();
        int level = f.Player.GetLevel();
        Press(KeyCode.L);
        Assert.Null(f.UI.Get<LevelUpPanel>());
        Assert.True(f.Player.GetCoin() > coins);
        Assert.Equal(level + 1, f.Player.GetLevel());
    }

    [Fact]
    public void SOpensTheShopAndEscapeBringsTheRangeBack()
    {
        Press(KeyCode.S);
        // The change to the shop takes several frames, so the flag is awaited for up to three
        // seconds.
        Assert.True(f.Host.StepUntil(() => S2.inst!.isOpenChooseGun, 3));
        Assert.NotNull(f.UI.Get<ChooseGunPanel>());

        Press(KeyCode.Escape);
        Assert.True(f.Host.StepUntil(() => !S2.inst!.isOpenChooseGun, 3));
        Assert.Null(f.UI.Get<ChooseGunPanel>());
        Assert.True(Main.m_go.ActiveSelf);
        // Escape is used up by leaving the shop and must not also ask to quit.
        Assert.Null(f.UI.Get<QuitPanel>());
    }

    [Fact]
    public void MMutesSoundAndMusicAndASecondPressBringsBothBackSavedEachTime()
    {
        Press(KeyCode.M);
        SettingInfo muted = f.Store.Load<SettingInfo>();
        Assert.False(muted.sound);
        Assert.False(muted.music);

        // Opened between the presses to show that its switches start from the saved state and then
        // follow the key. Unlike the digits and B, M still works with this screen open.
        SettingPanel settings = f.Open<SettingPanel>();
        Assert.True(settings.m_panel.SoundOffBtn.GameObject.ActiveSelf);
        Press(KeyCode.M);
        SettingInfo back = f.Store.Load<SettingInfo>();
        Assert.True(back.sound && back.music);
        Assert.True(settings.m_panel.SoundOnBtn.GameObject.ActiveSelf);
        Assert.True(settings.m_panel.MusicOnBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void HoldingSpaceFiresAtTheGunsRateAndAScreenOverTheRangeStopsIt()
    {
        PlayGun gun = S2.inst!.gun!;
        // Below this level the gun does not fire by itself, so the shots counted come from the
        // held key.
        Assert.True(f.Player.GetLevel() < PlayGun.AutoFireLevel);
        shots = 0;

        f.Host.KeyDown(KeyCode.Space);
        f.Host.Step(2);
        f.Host.KeyUp(KeyCode.Space);
        f.Host.StepFrames(1);
        int held = shots;
        // One shot either way is allowed, as the first and last may fall on the edges of the two
        // seconds. At 2.5 shots a second the range is 4 to 6.
        Assert.InRange(held, (int)(2 * gun.fireRate) - 1, (int)(2 * gun.fireRate) + 1);

        f.Open<SettingPanel>();
        f.Host.Step(0.6);
        // Reset once the screen is open, so that only shots fired under it would count.
        shots = 0;
        f.Host.KeyDown(KeyCode.Space);
        f.Host.Step(1);
        f.Host.KeyUp(KeyCode.Space);
        Assert.Equal(0, shots);
    }

    /// <summary>
    /// Opens the panel by name and gives it the data it needs to stand as in play, such as a buff,
    /// a bonus type or an offline reward. A name without a case opens QuitPanel, which is how that
    /// row of the list is served.
    /// </summary>
    void OpenScreen(string name)
    {
        switch (name)
        {
            case "SettingPanel":
                f.Open<SettingPanel>();
                break;
            case "BuffTimePanel":
                f.Open<BuffTimePanel>().InitPanel(BuffType.DoubleRevenue);
                break;
            case "BonusPanel":
                f.Open<BonusPanel>().SetType(eBonusType.ShotSpeed);
                break;
            case "LevelUpPanel":
                f.Open<LevelUpPanel>();
                break;
            case "OfflinePanel":
                f.Open<OfflinePanel>().ShowReward(30);
                break;
            case "StatisticsPanel":
                f.Open<StatisticsPanel>();
                break;
            case "LoadingPanel":
                f.Open<LoadingPanel>();
                break;
            case "TutorialPanel":
                TutorialPanel tutorial = f.Open<TutorialPanel>();
                // The tutorial gets one step and an empty callback for its end, so it stays up
                // waiting and Escape has something to be held by.
                tutorial.ShowTutorial(new List<BaseTutorial> { new ShowInfoTutorial("Start1", tutorial, 2) }, () => { });
                break;
            default:
                f.Open<QuitPanel>();
                break;
        }
    }
}
