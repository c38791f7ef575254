/*
 * Drives the offline counter through start, focus loss, background, shutdown and play, and checks
 * which absences lead to an offer. Two clocks are involved: Advance moves the wall clock that
 * absences are measured with, while Step and StepFrames move the game loop and leave the wall
 * clock alone. The counter's static hooks are replaced, so offers land in a list instead of
 * opening a screen. The fixture loads its records at 12:00, which serves as the first leave time.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class OfflineTimeCounterTests : IDisposable
{
    readonly ModelFixture f = new();
    readonly List<int> offers = new();
    /// <summary>
    /// Set by the first offer and not cleared again, so later returns in the same test meet an
    /// offer that is still open.
    /// </summary>
    bool screenOpen;

    public OfflineTimeCounterTests()
    {
        OfflineTimeCounter.IsOfferOpen = () => screenOpen;
        OfflineTimeCounter.OpenOffer = m =>
        {
            offers.Add(m);
            screenOpen = true;
        };
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheFirstRunOffersNothing()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);

        Assert.Empty(offers);
        Assert.True(EngineObject.Alive(OfflineTimeCounter.inst));
    }

    [Fact]
    public void StartingAfterALongAbsenceOffersItsMinutesOnTheFirstFrame()
    {
        // The clock moves before the counter exists, so the 42 minutes count from the record's
        // 12:00 as if the game had been closed.
        f.Advance(TimeSpan.FromMinutes(42));

        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);

        Assert.Equal(new[] { 42 }, offers);
    }

    /// <summary>
    /// Whole minutes count: 299 seconds are 4 minutes and offer nothing, 300 seconds are 5 and do.
    /// </summary>
    [Theory]
    [InlineData(299, new int[0])]
    [InlineData(300, new[] { 5 })]
    public void MinimisingAndRestoringOffersFromFiveMinutesAway(int secondsAway, int[] expected)
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);

        f.Host.SetBackground(true);
        f.Advance(TimeSpan.FromSeconds(secondsAway));
        f.Host.SetBackground(false);

        Assert.Equal(expected, offers);
    }

    [Fact]
    public void LosingFocusRecordsTheLeaveAndAnOpenOfferIsNotOpenedTwice()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);
        // These 30 minutes are spent playing and must not be offered; the absence starts at the
        // focus loss at 12:30.
        f.Advance(TimeSpan.FromMinutes(30));

        f.Host.SetFocus(false);
        Assert.Equal("2024-03-10 12:30:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
        f.Advance(TimeSpan.FromMinutes(10));
        f.Host.SetFocus(true);
        f.Host.SetFocus(false);
        // This second absence is also 10 minutes long and would qualify, but the first offer is
        // still open, so the list keeps one entry.
        f.Advance(TimeSpan.FromMinutes(10));
        f.Host.SetFocus(true);

        Assert.Equal(new[] { 10 }, offers);
    }

    [Fact]
    public void QuittingRecordsTheLeaveAndStopsTheCounter()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);
        f.Advance(TimeSpan.FromMinutes(3));

        f.Host.Loop.Shutdown();

        Assert.Equal("2024-03-10 12:03:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
        Assert.False(OfflineTimeCounter.inst!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WhilePlayingTheLeaveTimeIsRecordedOnTheAutosavePeriodSoAKillCountsOnlyTheTimeSince()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);
        f.Advance(TimeSpan.FromHours(1));

        // The extra 0.1 second carries the loop past the refresh period, so the leave time is
        // written at 13:00. The 3 minutes after it are then what counts, not the full 63.
        f.Host.Step(OfflineTimeCounter.RefreshSeconds + 0.1);
        f.Advance(TimeSpan.FromMinutes(3));

        Assert.Equal("2024-03-10 13:00:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
        Assert.Equal(3, DataStatic.playerRecord.GetOfflineMins());
    }

    [Fact]
    public void AnOpenOfferKeepsTheLeaveTimeSoAKillBeforeTheClaimOffersItAgain()
    {
        f.Advance(TimeSpan.FromMinutes(42));
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);

        f.Advance(TimeSpan.FromSeconds(30));
        // Three refresh periods pass with the offer open. Writing the leave time now would wipe
        // out the 42 unclaimed minutes, so 12:00 must stay.
        f.Host.Step(OfflineTimeCounter.RefreshSeconds * 3);

        Assert.Equal("2024-03-10 12:00:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
        Assert.Equal(new[] { 42 }, offers);
    }

    [Fact]
    public void NoRecordIsMadeWhileTheGameIsInTheBackground()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);
        f.Host.SetBackground(true);
        f.Advance(TimeSpan.FromMinutes(20));

        // The loop still runs in the background, but a refresh here would move the leave time to
        // 12:20 and lose the 20 minutes away.
        f.Host.Step(OfflineTimeCounter.RefreshSeconds * 3);

        Assert.Equal("2024-03-10 12:00:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
    }

    [Fact]
    public void InitKeepsOneCounter()
    {
        OfflineTimeCounter.Init();
        OfflineTimeCounter? first = OfflineTimeCounter.inst;

        OfflineTimeCounter.Init();

        Assert.Same(first, OfflineTimeCounter.inst);
    }
}
