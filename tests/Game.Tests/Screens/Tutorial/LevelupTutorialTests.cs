/*
 * Covers the tutorial that starts when a player's progress reaches the next level's threshold. It
 * darkens the screen except for a hole, first over the level-up button and then over the reward
 * button of the screen that opens. Tests raise progress through the player model, step frames and
 * click real positions, then look at the playing panel's index, the events fired and the finished
 * flags. The constructor marks the other tutorials finished, so that only this one can start.
 */
using IdleRange.Engine.UI;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Screens.Tutorial;

public sealed class LevelupTutorialTests : TutorialTests
{
    public LevelupTutorialTests()
    {
        // A player past the start tutorial, who will not meet the offline one here.
        f.Flags.SetFinishStartTutorial(true);
        f.Flags.SetFinishThreeTutorial(true);
    }

    /// <summary>
    /// Positions come out of float arithmetic, so they are compared by distance and not for
    /// equality.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sets progress to exactly the amount the next level needs; the tutorial starts from within
    /// this call.
    /// </summary>
    void ReachThreshold() => f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec());

    [Fact]
    public void ReachingTheThresholdStartsItOverTheLevelUpButtonAndReportsTheStart()
    {
        GamePanel main = f.OpenMain();
        // One short of the threshold, to show that a progress change alone is not enough.
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec() - 1);
        Assert.Null(f.Tutorial);

        ReachThreshold();

        TutorialPanel panel = f.Playing;
        Assert.Equal(new[] { "TutorialBegin" }, f.Analytics.Events);
        Assert.Equal(GameText.Get(TutorialMgr.Start2), panel.m_panel.NoticeTxt.Value);
        Assert.Equal(TutorialPanel.TopSortOrder, panel.m_go.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(main.m_panel.LevelUpBtn.GameObject, panel.m_panel.EvtPermeate.target);
        AssertNear(TutorialFixture.ScreenPoint(main.m_panel.LevelUpBtn), f.HoleOnScreen());
        // Starting does not count as finishing: the flag stays unset while the tutorial plays.
        Assert.False(f.Flags.HasFinishTwoTutorial());
    }

    [Fact]
    public void TheHoleClosesInFrom2000To200InEighteenFramesAndFollowsItsTarget()
    {
        GamePanel main = f.OpenMain();
        ReachThreshold();
        TutorialPanel panel = f.Playing;
        Assert.Equal(TutorialPanel.HoleStart, panel.Silder);

        // The hole shrinks by 100 a frame, so 17 frames take it from 2000 to 300 and the 18th to
        // 200.
        f.Host.StepFrames(17);
        Assert.Equal(300, panel.Silder);
        f.Host.StepFrames(1);
        Assert.Equal(TutorialPanel.HoleEnd, panel.Silder);
        // Further frames must not shrink it past its end size.
        f.Host.StepFrames(5);
        Assert.Equal(TutorialPanel.HoleEnd, panel.Silder);

        var button = (RectTransform)main.m_panel.LevelUpBtn.Transform;
        // The hole is placed again each frame, so moving the button is enough to move it one frame
        // later.
        button.AnchoredPosition += new Vector2(-40, 25);
        f.Host.StepFrames(1);
        AssertNear(TutorialFixture.ScreenPoint(button), f.HoleOnScreen());
    }

    [Fact]
    public void TouchesPassThroughTheDarkeningToTheTargetAlone()
    {
        GamePanel main = f.OpenMain();
        ReachThreshold();
        // Two frames more than the hole needs to close.
        f.Host.StepFrames(20);

        f.Click(main.m_panel.SettingBtn);
        f.Click(main.m_panel.ShopBtn);
        f.Click(main.m_panel.ChangeCameraBtn);

        Assert.Null(f.UI.Get<SettingPanel>());
        // Counts cannot be negative, so a sum of 0 means that neither event fired.
        Assert.Equal(0, f.Fired(Events.OnOpenChooseGun) + f.Fired(Events.OnChangeCamera));
        Assert.Equal(0, f.Fired(Events.OnClickLevelupBtn));
        Assert.Equal(0, f.Playing.index);

        f.Click(main.m_panel.LevelUpBtn);

        Assert.Equal(1, f.Fired(Events.OnClickLevelupBtn));
        Assert.NotNull(f.UI.Get<LevelUpPanel>());
    }

    [Fact]
    public void DuringItTheRewardButtonPaysThreeTimesTheLevelRewardWithNoAdvertAndTheFlagIsSavedAtTheEnd()
    {
        // Makes a rewarded video ready, so the lack of one later shows it was skipped and not
        // merely unavailable.
        f.Screens.UseAdverts();
        GamePanel main = f.OpenMain();
        // A small odd balance shows that the reward is added to the coins and does not replace
        // them.
        f.Player.SetCoin(7, false, Vector3.Zero);
        ReachThreshold();
        // Read while the player is still at level 1, before the reward button raises the level to
        // 2.
        BigInteger reward = f.Player.GetLevelupCoin();
        f.Host.StepFrames(20);

        f.Click(main.m_panel.LevelUpBtn);
        LevelUpPanel levelUp = f.UI.Get<LevelUpPanel>()!;
        f.Host.StepFrames(5);
        // Index 2 is the step that points at the reward button on the level-up screen.
        Assert.Equal(2, f.Playing.index);
        Assert.Equal(GameText.Get(TutorialMgr.Start2_1), f.Playing.m_panel.NoticeTxt.Value);
        AssertNear(TutorialFixture.ScreenPoint(levelUp.m_panel.RewardBtn), f.HoleOnScreen());
        // Checks the flag in memory and in the saved record, since either could be set too early.
        Assert.False(f.Flags.HasFinishTwoTutorial() || f.Stored().hasFinishTwoTutorial, "the flag waits for the end");

        f.Click(levelUp.m_panel.RewardBtn);
        f.Host.StepFrames(2);

        Assert.Equal(7 + 3 * reward, f.Player.GetCoin());
        Assert.Equal(2, f.Player.GetLevel());
        Assert.Empty(AdOverlay.Existing?.FullViews ?? new List<AdView>());
        Assert.Null(f.UI.Get<LevelUpPanel>());
        Assert.Null(f.Tutorial);
        Assert.True(f.Flags.HasFinishTwoTutorial());
        Assert.True(f.Stored().hasFinishTwoTutorial);
    }

    [Fact]
    public void AfterTwoHundredPanelsInTheRunTheLevelUpScreenStillSortsBelowTheDarkening()
    {
        GamePanel main = f.OpenMain();
        // If each opening raised the sorting order of later panels without limit, 200 of them
        // would lift the level-up screen above the darkening.
        for (int i = 0; i < 200; i++)
        {
            f.UI.Add<SettingPanel>(true);
            f.UI.Close<SettingPanel>(false, true);
        }
        f.Host.StepFrames(2);
        ReachThreshold();
        f.Host.StepFrames(20);
        f.Click(main.m_panel.LevelUpBtn);
        LevelUpPanel levelUp = f.UI.Get<LevelUpPanel>()!;
        f.Host.StepFrames(5);
        Assert.Equal(2, f.Playing.index);
        Assert.True(levelUp.m_go.GetComponent<Canvas>()!.SortingOrder < f.Playing.m_go.GetComponent<Canvas>()!.SortingOrder);

        // ClaimBtn lies outside the hole, so the press has to be swallowed and leave both the
        // screen and the step as they were.
        f.Click(levelUp.m_panel.ClaimBtn);
        f.Host.StepFrames(2);
        Assert.NotNull(f.UI.Get<LevelUpPanel>());
        Assert.Equal(2, f.Playing.index);

        f.Click(levelUp.m_panel.RewardBtn);
        f.Host.StepFrames(2);
        Assert.Null(f.Tutorial);
        Assert.True(f.Flags.HasFinishTwoTutorial());
    }

    [Fact]
    public void TheSecondTapOnTheTextFiresTheSkipEventOnce()
    {
        f.OpenMain();
        ReachThreshold();
        Image talk = f.Playing.m_panel.TalkImg;

        f.Click(talk);
        Assert.Equal(0, f.Fired(Events.OnClickTutorialSkip));
        // The first tap fires nothing, the second fires the event and the third adds no other.
        f.Click(talk);
        f.Click(talk);

        Assert.Equal(1, f.Fired(Events.OnClickTutorialSkip));
        // The skip event by itself does not move the tutorial on.
        Assert.Equal(0, f.Playing.index);
    }

    [Fact]
    public void ItClosesTheFiveScreensOfItsList()
    {
        f.OpenMain();
        f.UI.Add<OfflinePanel>(true).ShowReward(10);
        f.UI.Add<BuffTimePanel>(true).InitPanel(BuffType.DoubleRevenue);
        f.UI.Add<SettingPanel>(true);
        f.UI.Add<QuitPanel>(true);
        f.UI.Add<BonusPanel>(true).SetType(eBonusType.Vip);
        f.Host.StepFrames(1);

        // Started directly, because an open offline reward keeps the threshold from starting it.
        TutorialMgr.AddLevelupTutorial();

        Assert.Null(f.UI.Get<OfflinePanel>());
        Assert.Null(f.UI.Get<BuffTimePanel>());
        Assert.Null(f.UI.Get<SettingPanel>());
        Assert.Null(f.UI.Get<QuitPanel>());
        Assert.Null(f.UI.Get<BonusPanel>());
        // The main screen is not on the list and has to stay, as it holds the button the tutorial
        // points at.
        Assert.NotNull(f.UI.Get<GamePanel>());
        Assert.NotNull(f.Tutorial);
    }

    [Fact]
    public void AnOpenOfflineRewardOrAFinishedFlagStartsNothing()
    {
        f.OpenMain();
        f.UI.Add<OfflinePanel>(true).ShowReward(10);
        ReachThreshold();
        Assert.Null(f.Tutorial);

        // With the panel gone, only the finished flag is left to hold the tutorial back. The extra
        // 1 makes a new progress change to react to.
        f.UI.Close<OfflinePanel>(true, false);
        f.Flags.SetFinishTwoTutorial(true);
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec() + 1);
        Assert.Null(f.Tutorial);
        // Not even the start is reported when nothing plays.
        Assert.Empty(f.Analytics.Events);
    }

    [Fact]
    public void ReachingTheThresholdInTheShopStartsNothingUntilALaterProgressChangeWithTheShopClosed()
    {
        GamePanel main = f.EnterGame();
        S2 game = S2.inst!;
        f.Click(main.m_panel.ShopBtn);
        // Opening the shop takes time, so the test steps up to 2 seconds for it and fails if the
        // flag never changes.
        Assert.True(f.Host.StepUntil(() => game.isOpenChooseGun, 2));

        ReachThreshold();
        Assert.Null(f.Tutorial);

        f.Click(f.UI.Get<ChooseGunPanel>()!.m_panel.HomeBtn);
        Assert.True(f.Host.StepUntil(() => !game.isOpenChooseGun, 2));
        // Closing the shop does not check the threshold again; only a progress change does.
        Assert.Null(f.Tutorial);

        // One above the threshold, so the start condition also holds beyond exact equality.
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec() + 1);
        Assert.NotNull(f.Tutorial);
    }

    [Fact]
    public void TheTextBoxOverTheLevelUpScreenLeavesItsTitleInView()
    {
        f.Screens.UseAdverts();
        GamePanel main = f.OpenMain();
        ReachThreshold();
        f.Host.StepFrames(20);
        f.Click(main.m_panel.LevelUpBtn);
        LevelUpPanel levelUp = f.UI.Get<LevelUpPanel>()!;
        f.Host.Step(0.6);
        Assert.Equal(2, f.Playing.index);

        // The rectangles compared are all world rectangles, so they need no conversion.
        Rect box = ((RectTransform)f.Playing.m_panel.BottomInfoContainer.Transform).WorldRect;
        foreach (string path in new[] { "Root/TitleTxt", "Root/Ribbon" })
        {
            Rect title = ((RectTransform)levelUp.m_go.Transform.Find(path)!).WorldRect;
            // Only heights are compared: the box must lie wholly below or above each title part,
            // and touching edges pass. A box from 100 to 200 clears a title from 200 to 260.
            Assert.True(box.YMax <= title.YMin || box.YMin >= title.YMax, $"the box {box} covers {path} {title}");
        }
        Rect hole = ((RectTransform)levelUp.m_panel.RewardBtn.Transform).WorldRect;
        // The same rule for the button in the hole, which the text must not hide from the player.
        Assert.True(box.YMin >= hole.YMax || box.YMax <= hole.YMin, $"the box {box} covers the button it points at {hole}");
    }
}
