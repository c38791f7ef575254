/*
 * Plays the whole game on the headless host, from boot to main screen, and checks the scene switch
 * and the reward for time away. RunFixture owns both the frames and the wall clock: StepUntil and
 * Step move them together, while setting Now moves the clock alone. The tests first wait until the
 * main panel is up and the loading panel is gone, because before that the game scene may not be
 * ready to react.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Tests.Screens.Main;

namespace IdleRange.Game.Tests.Run;

public sealed class RunTests
{
    [Fact]
    public void TheBootHandsOverToTheGameSceneWhileTheLoadingScreenCoversTheSwitch()
    {
        using var run = new RunFixture();
        Assert.True(run.StepUntil(() => run.Panel<LoadingPanel>() != null));
        Assert.Null(run.Panel<GamePanel>());
        Assert.False(run.IsLoaded(SceneNames.Game));

        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null));
        int loading = run.Panel<LoadingPanel>()!.m_go.GetComponent<Canvas>()!.SortingOrder;
        int main = run.Panel<GamePanel>()!.m_go.GetComponent<Canvas>()!.SortingOrder;
        Assert.True(loading > main, "the loading screen sorts above the main screen");
        bool uncovered = false;
        // The condition is polled once per frame, so it doubles as a probe: a single frame with
        // neither the loading screen nor the game scene sets the flag, and it stays set.
        Assert.True(run.StepUntil(() =>
        {
            uncovered |= run.Panel<LoadingPanel>() == null && !run.IsLoaded(SceneNames.Game);
            return run.Panel<LoadingPanel>() == null;
        }));

        Assert.False(uncovered);
        Assert.True(run.IsLoaded(SceneNames.Game));
        Assert.False(run.IsLoaded("S0"));
        Assert.True(Engine.EngineObject.Alive(S2.inst));
        Assert.True(Engine.EngineObject.Alive(OfflineTimeCounter.inst));
        Assert.NotNull(run.Panel<GamePanel>());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The limit is inclusive: 300 seconds is exactly five minutes and offers the reward. The extra
    /// frame stepped in the background adds only a fraction of a second, so 299 still falls short.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void ReturningAfterFiveMinutesOffersTheOfflineRewardAndAMomentLessOffersNone(int secondsAway, bool offered)
    {
        using var run = new RunFixture();
        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));
        run.Step(2);
        Assert.Null(run.Panel<OfflinePanel>());

        run.Host.SetBackground(true);
        run.Step(1);
        // The clock jumps without any frame being run, so the absence exists only as a difference
        // in wall time.
        run.Now = run.Now.AddSeconds(secondsAway);
        run.Host.SetBackground(false);
        run.Step(2);

        OfflinePanel? panel = run.Panel<OfflinePanel>();
        Assert.Equal(offered, panel != null);
        if (panel == null)
        {
            return;
        }
        Assert.Equal(DataStatic.player.GetOfflineReward(5), panel.offlineReward);
        Assert.Equal(StringUtils.GetNumStr(panel.offlineReward), panel.m_panel.CoinNumTxt.Value);
    }

    [Fact]
    public void ClaimingTheOfflineRewardFliesTheCoinsToTheMainScreensCounter()
    {
        using var run = new RunFixture();
        Assert.True(run.StepUntil(() => run.Panel<GamePanel>() != null && run.Panel<LoadingPanel>() == null));
        run.Host.SetBackground(true);
        run.Step(1);
        run.Now = run.Now.AddMinutes(42);
        run.Host.SetBackground(false);
        run.Step(2);
        OfflinePanel panel = run.Panel<OfflinePanel>()!;
        BigInteger reward = panel.offlineReward;
        // Read while the panel is open and before the claim, so that the final balance can be
        // compared with exactly one payment.
        BigInteger before = DataStatic.player.GetCoin();

        Vector2 claim = MainScreenFixture.ScreenCentre(panel.m_panel.ClaimBtn);
        run.Host.PointerDown(claim.X, claim.Y);
        run.Step(1);
        run.Host.PointerUp(claim.X, claim.Y);
        // Gives the flight of the coins time to end, since the label is compared with the full new
        // balance and not with a value on the way there.
        run.Step(150);

        Assert.Null(run.Panel<OfflinePanel>());
        Assert.Equal(before + reward, DataStatic.player.GetCoin());
        Assert.Equal(StringUtils.GetNumStr(before + reward), run.Panel<GamePanel>()!.m_panel.CoinTxt.Value);
    }
}
