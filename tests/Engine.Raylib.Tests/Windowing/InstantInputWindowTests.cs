using IdleRange.Tests;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

/// <summary>
/// Zero-length presses (as touchpads, remote desktops and automation send them) sent by xdotool to
/// a real window at random moments must all reach the engine, at the game's frame rate and a low
/// one. Each test has its own display.
/// </summary>
public class InstantInputWindowTests
{
    const int Presses = 30;

    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    public void EveryInstantClickCounts(int frameRate)
    {
        PressCounter counter = RunWindow(frameRate, (display, window) =>
        {
            var random = new Random(frameRate);
            Xdotool(display, "mousemove", "--window", window, "270", "480");
            for (int i = 0; i < Presses; i++)
            {
                Thread.Sleep(random.Next(0, 90));
                Xdotool(display, "click", "1");
            }
        });

        Assert.Equal(Presses, counter.Clicks);
        Assert.Equal(Presses, counter.Releases);
    }

    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    public void EveryInstantKeyPressCountsFunctionKeysToo(int frameRate)
    {
        PressCounter counter = RunWindow(frameRate, (display, window) =>
        {
            var random = new Random(frameRate + 1);
            Xdotool(display, "mousemove", "--window", window, "270", "480");
            for (int i = 0; i < Presses; i++)
            {
                Thread.Sleep(random.Next(0, 90));
                Xdotool(display, "key", "--delay", "0", "a", "F5", "space", "F11");
            }
        });

        Assert.All(PressCounter.Keys, key => Assert.Equal(Presses, counter.KeyPresses.GetValueOrDefault(key)));
    }

    /// <summary>Runs a window with a counter on this thread while <paramref name="send"/> drives it from another, given the display and the window's id.</summary>
    static PressCounter RunWindow(int frameRate, Action<string, string> send)
    {
        using PrivateDisplay display = PrivateDisplay.Start();
        using var host = new HeadlessHost();
        PressCounter counter = new GameObject("Counter").AddComponent<PressCounter>();
        host.Loop.Time.TargetFrameRate = frameRate;
        Exception? failure = null;
        var sender = new Thread(() =>
        {
            try
            {
                string window = Xdotool(display.Name, "search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString()).Trim().Split('\n')[0];
                send(display.Name, window);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                counter.SenderDone = true;
            }
        });
        sender.Start();
        int code = new RaylibHost(host.Loop, new HostOptions { WindowSize = (540, 960), Audio = false, QuitAfterSeconds = 60 }).Run();
        sender.Join();
        Assert.Null(failure);
        Assert.Equal(0, code);
        return counter;
    }

    static string Xdotool(string display, params string[] args) => ToolRun.OnDisplay(display, 90, "xdotool", args);
}
