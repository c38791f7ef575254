/*
 * Queues the given quits before one frame is stepped, then checks whether the loop shut down and
 * with which code. The row { 3, 0 } shows that a later plain Quit does not overwrite the 3, and
 * the empty row that a frame alone ends nothing.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class QuitExitCodeTests
{
    [Theory]
    [InlineData(new int[] { }, 0)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 3, 0 }, 3)]
    public void AQuitEndsTheRunAtTheFramesEndWithTheExitCodeOfTheFatalOne(int[] quits, int expected)
    {
        using var host = new HeadlessHost();
        foreach (int code in quits)
        {
            if (code == 0)
            {
                Application.Quit();
            }
            else
            {
                Application.Quit(code);
            }
        }

        host.StepFrames(1);

        Assert.Equal(quits.Length > 0, host.Loop.IsShutDown);
        Assert.Equal(expected, host.Loop.App.ExitCode);
    }
}
