/*
 * Checks which calls to Vibrate are accepted, using TickCount as the measure. The fixture points
 * VibrationUtils at a store holding the chosen vibrate switch, and host steps set the time between
 * calls. The expected counts are absolute, so they rely on TickCount being zero when a test
 * begins.
 */
namespace IdleRange.Game.Tests.Gameplay.Audio;

public sealed class VibrationUtilsTests
{
    /// <summary>
    /// A call exactly 0.1 s after the last accepted one already counts.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.1, 2)]
    public void TicksCloserThanTheGapAreDropped(double gap, int ticks)
    {
        using var f = new AudioFixture();

        VibrationUtils.Vibrate(0.1f);
        f.Host.Step(gap);
        VibrationUtils.Vibrate(0.1f);

        Assert.Equal(ticks, VibrationUtils.TickCount);
    }

    [Fact]
    public void TheGapRunsFromTheLastAcceptedTick()
    {
        using var f = new AudioFixture();

        // The calls fall at 0, 0.05 and 0.1 s. Measured from the dropped middle call, the third
        // would be only 0.05 s late and the count would stay at 1.
        VibrationUtils.Vibrate(0.1f);
        f.Host.Step(0.05);
        VibrationUtils.Vibrate(0.1f);
        f.Host.Step(0.05);
        VibrationUtils.Vibrate(0.1f);

        Assert.Equal(2, VibrationUtils.TickCount);
    }

    [Fact]
    public void WithTheSwitchOffNothingTicksButTheGapStillAdvances()
    {
        using var f = new AudioFixture(vibrate: false);

        VibrationUtils.Vibrate(0.1f);
        Assert.False(VibrationUtils.vibrate);
        // Although the switch is now on, the call at 0.05 s is dropped because the silent one at 0
        // used up the gap. Only the call at 0.1 s ticks.
        VibrationUtils.vibrate = true;
        f.Host.Step(0.05);
        VibrationUtils.Vibrate(0.1f);
        f.Host.Step(0.05);
        VibrationUtils.Vibrate(0.1f);

        Assert.Equal(1, VibrationUtils.TickCount);
    }

    [Fact]
    public void NoTickWhileTheGunShopIsOpen()
    {
        using var f = new AudioFixture();
        GunShopGate.IsOpen = () => true;

        VibrationUtils.Vibrate(0.1f);

        Assert.Equal(0, VibrationUtils.TickCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnAcceptedTickIsLoggedOnlyInDebugMode(bool debug, int lines)
    {
        using var f = new AudioFixture();
        var logged = new List<string>();
        void OnLog(IdleRange.Engine.LogLevel level, string text)
        {
            // Other messages may reach the listener during the call, so only Info lines starting
            // with "Vibrate" are kept.
            if (level == IdleRange.Engine.LogLevel.Info && text.StartsWith("Vibrate", StringComparison.Ordinal))
            {
                logged.Add(text);
            }
        }
        using (IdleRange.Engine.Log.Listen(OnLog))
        {
            AppStatic.DebugModel = debug;
            VibrationUtils.Vibrate(0.1f);
        }

        Assert.Equal(lines, logged.Count);
        Assert.Equal(1, VibrationUtils.TickCount);
    }
}
