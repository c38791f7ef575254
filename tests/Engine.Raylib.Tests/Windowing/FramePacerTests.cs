/*
 * Checks that a positive frame rate target is applied unchanged, while zero and negative targets
 * both become 0.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class FramePacerTests
{
    [Theory]
    [InlineData(120, 120)]
    [InlineData(60, 60)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    public void FollowsTheGamesTarget(int target, int applied)
    {
        Assert.Equal(applied, FramePacer.Choose(target));
    }
}
