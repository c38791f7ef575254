/*
 * Boots the game in a temporary data folder, driven by a simulated calendar clock, and checks that
 * game time and offline time follow that clock. Each test gets its own session from the
 * constructor and must first run it until the game scene is up.
 */
using IdleRange.Balance.Sim;
using IdleRange.Engine;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.Balance.Tests.Sim;

public sealed class GameSessionTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "idlerange-balance-test-" + Guid.NewGuid().ToString("N"));
    readonly CalendarClock clock = new(new DateTime(2026, 3, 2, 10, 0, 0));
    readonly GameSession session;

    public GameSessionTests()
    {
        Log.ToConsole = false;
        session = new GameSession(data, clock, 30, 1);
    }

    public void Dispose()
    {
        // The session ends first, as it was given the folder that is deleted next.
        session.Dispose();
        Directory.Delete(data, true);
    }

    [Fact]
    public void TheGameBootsToTheGameSceneWithItsCalendarOnTheSimulatedClock()
    {
        Assert.True(session.RunUntil(() => session.IsInGame, 60));

        Assert.Equal(clock.Now, TimeUtils.Now);
        Assert.True(clock.Elapsed > 0);
    }

    [Fact]
    public void TimeAwayRunsOutABuffAndIsOfferedAsOfflineReward()
    {
        Assert.True(session.RunUntil(() => session.IsInGame, 60));
        DataStatic.player.SetDoubleRevenueEndTime(clock.Now.AddMinutes(30));
        Assert.Equal(2, DataStatic.player.GetEarnSpd());

        // Away takes seconds: 31 minutes outlasts the 30-minute buff by one.
        session.Away(31 * 60);

        Assert.Equal(1, DataStatic.player.GetEarnSpd());
        OfflinePanel? offer = session.Panel<OfflinePanel>();
        Assert.NotNull(offer);
        Assert.Equal(DataStatic.player.GetOfflineReward(31), offer!.offlineReward);
    }
}
