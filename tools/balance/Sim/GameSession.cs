using IdleRange.Engine;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads;
using TORVENFramework;

namespace IdleRange.Balance.Sim;

/// <summary>
/// One boot of the real game on the headless host and the manual clock, its calendar from
/// <see cref="CalendarClock"/>. The save lives in the data folder, so a new session on that folder
/// is a restart keeping the progress.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly CalendarClock clock;

    public GameSession(string dataPath, CalendarClock clock, int frameRate, int seed)
    {
        this.clock = clock;
        FrameRate = frameRate;
        Host = new HeadlessHost(new EngineOptions { DataPath = dataPath, Seed = seed }, frameRate);
        TimeUtils.Clock = () => clock.Now;
        // Preferences reach the disk off the loop, as in the app; the save itself is the game's own.
        Host.Loop.Prefs.WriteInBackground = true;
        HeadlessGame.UseFrameAdverts(AdSdkSettings.FromFile()).SetLogDebug(false);
        HeadlessGame.Boot(Host.Loop);
    }

    public HeadlessHost Host { get; }

    public int FrameRate { get; }

    public IUIManager? UI => Mgr.uiMgr as IUIManager;

    public T? Panel<T>() where T : UIObject => UI?.Get<T>();

    /// <summary>The game scene is up and the loading screen gone: the player can play.</summary>
    public bool IsInGame => Panel<GamePanel>() != null && Panel<LoadingPanel>() == null && EngineObject.Alive(S2.inst);

    /// <summary>Runs one frame, moving the calendar with it.</summary>
    public void Frame()
    {
        double dt = 1.0 / FrameRate;
        clock.Advance(dt);
        Host.Frame(dt);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the simulated limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int limit = (int)Math.Ceiling(maxSeconds * FrameRate);
        for (int i = 0; i < limit && !Host.Loop.IsShutDown; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    /// <summary>The player leaves the game (the app goes to the background) for the given simulated seconds.</summary>
    public void Away(double seconds)
    {
        Host.SetBackground(true);
        Frame();
        clock.Advance(seconds);
        Host.SetBackground(false);
        Frame();
    }

    public void Dispose()
    {
        Host.Loop.Shutdown();
        DataStatic.Dispose();
        Host.Dispose();
    }

}
