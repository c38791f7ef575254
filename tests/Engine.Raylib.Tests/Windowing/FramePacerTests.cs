/*
 * Checks that FramePacer.Choose passes positive targets through, turns 0 and -1 into 0, and lets a
 * minimised window override the target, even the -1 that otherwise gives 0.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class FramePacerTests
{
    [Theory]
    [InlineData(120, false, 120)]
    [InlineData(60, false, 60)]
    [InlineData(-1, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(120, true, FramePacer.MinimisedFrameRate)]
    [InlineData(-1, true, FramePacer.MinimisedFrameRate)]
    public void FollowsTheGamesTargetAndIdlesWhileMinimised(int target, bool minimised, int applied)
    {
        Assert.Equal(applied, FramePacer.Choose(target, minimised));
    }
}
