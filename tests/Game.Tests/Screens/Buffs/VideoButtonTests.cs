/*
 * Checks when an advert button can be used: the daily limit, readiness events and the two looks,
 * Ready and NotReady, that it switches between. The count of videos watched today lives in
 * DataStatic.playerRecordInfo, and the tests set it at or just under the limit before opening a
 * panel. Locked buttons are then clicked anyway, and AdvertsShown together with the player's coins
 * and buff times proves that nothing happened.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens;

public sealed class VideoButtonTests : FixtureTests<ScreensFixture>
{
    public static TheoryData<string> Screens => new() { nameof(LevelUpPanel), nameof(OfflinePanel), nameof(BonusPanel), nameof(BuffTimePanel) };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheDailyAdvertLimitLocksTheAdvertButtonWithItsText(string screen)
    {
        DataStatic.tutorial.SetFinishTwoTutorial(true);
        // Set before the panel opens, so the button has to be locked from the start without any
        // event.
        DataStatic.playerRecordInfo.watchVideoNumToday = PlayerRecordModel.DailyVideoLimit;
        f.UseAdverts();
        UIObject panel = screen switch
        {
            nameof(LevelUpPanel) => f.Open<LevelUpPanel>(),
            nameof(OfflinePanel) => f.Open<OfflinePanel>(),
            nameof(BuffTimePanel) => OpenBuff(BuffType.DoubleRevenue),
            _ => f.Open<BonusPanel>(),
        };
        // Taken before the click on the locked button, so that a reward given without an advert
        // would show as a difference.
        DateTime buffEnd = f.Player.GetDoubleRevenueEndTime();
        long coins = (long)f.Player.GetCoin();

        VideoButton button = ScreensFixture.Node(panel, "Root/RewardBtn").GetComponent<VideoButton>()!;
        Assert.False(button.Interactable);
        Assert.Equal(GameText.Get(VideoButton.LimitText), ScreensFixture.TextAt(panel, "Root/RewardBtn/NotReady/Root/Text").Value);
        Assert.Equal(GameText.Get(VideoButton.LimitText), ScreensFixture.TextAt(panel, "Root/RewardBtn/Ready/Root/Text").Value);
        // Both looks are measured, since each has its own text and badge and either could overlap.
        foreach (string look in new[] { "Ready", "NotReady" })
        {
            Text text = ScreensFixture.TextAt(panel, $"Root/RewardBtn/{look}/Root/Text");
            Rect box = text.RectTransform.WorldRect;
            Rect badge = ((RectTransform)ScreensFixture.Node(panel, $"Root/RewardBtn/{look}/Root/Icon").Transform).WorldRect;
            // The box can be wider than the words, so the left edge of the centred text is the box
            // centre less half the laid out width. With a centre of 200 and a width of 120 it is
            // 140, and the badge must end at 128 or before.
            float drawnLeft = box.Center.X - text.GetLayout().Width / 2f;
            Assert.True(drawnLeft >= badge.XMax + 12f, $"{look}: the limit text starts at {drawnLeft}, the badge ends at {badge.XMax}");
            // The small tolerance allows for rounding in the layout.
            Assert.InRange(text.GetLayout().Width, 0f, box.Width + 0.01f);
        }
        f.Click(panel, "Root/RewardBtn");
        f.Host.StepFrames(5);

        Assert.Empty(AdvertsShown());
        Assert.Equal(coins, (long)f.Player.GetCoin());
        Assert.Equal(buffEnd, f.Player.GetDoubleRevenueEndTime());
        Assert.Equal("RewardVideoUnitId", button.rewardVideoName);
    }

    [Fact]
    public void TheBuffScreenStopsAtTheThirtiethVideoOfTheDay()
    {
        // Two below the limit, so the two adverts in the loop reach it exactly.
        DataStatic.playerRecordInfo.watchVideoNumToday = PlayerRecordModel.DailyVideoLimit - 2;
        f.UseAdverts();
        BuffTimePanel panel = OpenBuff(BuffType.TribleDamage);
        for (int i = 0; i < 2; i++)
        {
            f.Click(panel, "Root/RewardBtn");
            f.WatchAdvert();
        }
        f.Host.Step(3);

        Assert.False(ScreensFixture.Node(panel, "Root/RewardBtn").GetComponent<VideoButton>()!.Interactable);
        Assert.Equal(GameText.Get(VideoButton.LimitText), ScreensFixture.TextAt(panel, "Root/RewardBtn/Ready/Root/Text").Value);
        f.Click(panel, "Root/RewardBtn");
        // Calls the handler directly, past the locked button, so the panel itself must refuse as
        // well.
        panel.OnClickReward();
        f.Host.StepFrames(5);
        Assert.Empty(AdvertsShown());
        Assert.Equal(PlayerRecordModel.DailyVideoLimit, DataStatic.playerRecordInfo.watchVideoNumToday);
        // Two adverts of 30 minutes each; a third one let through would give 90.
        Assert.Equal(f.Now.AddMinutes(60), f.Player.GetTribleDamageEndTime());
    }

    /// <summary>
    /// The panel is bound to its buff before it is returned, so callers can click its reward button
    /// at once.
    /// </summary>
    BuffTimePanel OpenBuff(BuffType type)
    {
        BuffTimePanel panel = f.Open<BuffTimePanel>();
        panel.InitPanel(type);
        return panel;
    }

    [Fact]
    public void TheThirtiethVideoOfTheDayLocksTheButtonWhenReadinessIsNextAnnounced()
    {
        DataStatic.playerRecordInfo.watchVideoNumToday = PlayerRecordModel.DailyVideoLimit - 1;
        f.UseAdverts();
        BonusPanel panel = f.Open<BonusPanel>();
        VideoButton button = ScreensFixture.Node(panel, "Root/RewardBtn").GetComponent<VideoButton>()!;
        Assert.True(button.Interactable);

        // Recording the last allowed video is followed by an announcement that adverts are ready.
        // The limit must win over that announcement, hence Raise(true) and a locked button.
        DataStatic.playerRecord.RecordWatchRewardAD();
        RewardVideoReady.Raise(true);

        Assert.False(button.Interactable);
        Assert.Equal(GameText.Get(VideoButton.LimitText), ScreensFixture.TextAt(panel, "Root/RewardBtn/NotReady/Root/Text").Value);
    }

    [Fact]
    public void ReadinessEventsSwitchBetweenTheTwoLooks()
    {
        f.UseAdverts();
        BonusPanel panel = f.Open<BonusPanel>();

        // The two looks are exclusive: each event must show one and hide the other.
        RewardVideoReady.Raise(false);
        Assert.False(ScreensFixture.Node(panel, "Root/RewardBtn/Ready").ActiveSelf);
        Assert.True(ScreensFixture.Node(panel, "Root/RewardBtn/NotReady").ActiveSelf);

        RewardVideoReady.Raise(true);
        Assert.True(ScreensFixture.Node(panel, "Root/RewardBtn/Ready").ActiveSelf);
        Assert.True(ScreensFixture.Node(panel, "Root/RewardBtn").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The overlay may not exist if no advert was ever shown; that counts as an empty list, so
    /// callers need no null check.
    /// </summary>
    static IEnumerable<object> AdvertsShown() =>
        IdleRange.PlatformSdk.Ads.Overlay.AdOverlay.Existing?.FullViews ?? Enumerable.Empty<object>();
}
