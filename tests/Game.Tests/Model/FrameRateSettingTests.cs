/*
 * Checks how a frame rate choice becomes the rate the game runs at. Resolve is tested alone with a
 * choice and a display rate, then Apply is tested from a saved record through to the application
 * and screen settings.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class FrameRateSettingTests
{
    /// <summary>
    /// A display rate of 0 matters just for the Display choice, which then takes
    /// UnknownDisplayRate; a choice of 60 stays 60.
    /// </summary>
    [Theory]
    [InlineData(30, 144, 30)]
    [InlineData(60, 0, 60)]
    [InlineData(120, 60, 120)]
    [InlineData(FrameRateSetting.Display, 75, 75)]
    [InlineData(FrameRateSetting.Display, 0, FrameRateSetting.UnknownDisplayRate)]
    [InlineData(45, 60, FrameRateSetting.DefaultRate)]
    [InlineData(-1, 60, FrameRateSetting.DefaultRate)]
    public void AChoiceRunsAtItsRateTheDisplaysOrTheDefaultWhenItIsNotOffered(int choice, int displayRate, int expected)
    {
        Assert.Equal(expected, FrameRateSetting.Resolve(choice, displayRate));
    }

    [Theory]
    [InlineData(45)]
    [InlineData(100000)]
    public void AStoredRateThatIsNotOfferedLoadsAsTheDefaultAndKeepsThePowerSwitch(int stored)
    {
        using var f = new ModelFixture();
        // Power saving is stored as false to show that a rate which is not offered falls back
        // alone, without resetting the rest of the record.
        f.Store.Save(new FrameRateInfo { frameRate = stored, powerSaving = false });

        FrameRateSetting.Apply();

        Assert.Equal(FrameRateSetting.DefaultRate, FrameRateSetting.Stored().frameRate);
        Assert.Equal(FrameRateSetting.DefaultRate, Application.TargetFrameRate);
        Assert.False(Screen.PowerSaving);
    }
}
