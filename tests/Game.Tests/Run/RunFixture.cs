using IdleRange.Game.Content;
using IdleRange.Game.Tests.Boot;

namespace IdleRange.Game.Tests.Run;

/// <summary>
/// The whole run on the headless host: the boot scene with a channel file, the game's content and
/// screens, the advert stand-in and a manual wall clock.
/// </summary>
public sealed class RunFixture : IDisposable
{
    static readonly string Channel1 = BootFixture.WithChannelValue("1" + new string('a', 90));

    readonly BootFixture boot;

    /// <summary>A run on a fresh data folder, or on <paramref name="dataPath"/> with what it holds.</summary>
    public RunFixture(string? dataPath = null)
    {
        Now = new DateTime(2024, 6, 1, 9, 0, 0);
        boot = new BootFixture(Channel1, dataPath);
        TimeUtils.Clock = () => Now;
    }

    public DateTime Now { get; set; }

    public HeadlessHost Host => boot.Host;

    public IReadOnlyList<string> Errors => boot.Errors;

    public IUIManager UI => (IUIManager)Mgr.uiMgr!;

    /// <summary>The open panel of class <typeparamref name="T"/>; null also before the panel manager exists.</summary>
    public T? Panel<T>() where T : UIObject => (Mgr.uiMgr as IUIManager)?.Get<T>();

    public bool IsLoaded(string scene) => Host.Loop.Scenes.IsLoaded(scene);

    /// <summary>Steps frames with the wall clock moving along until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 30)
    {
        for (int i = 0; i < maxSeconds * Host.FrameRate; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(1);
        }
        return condition();
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Now += TimeSpan.FromSeconds(1.0 / Host.FrameRate);
            Host.StepFrames(1);
        }
    }

    public void Dispose() => boot.Dispose();
}
