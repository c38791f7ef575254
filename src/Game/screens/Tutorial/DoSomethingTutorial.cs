namespace IdleRange.Game.Screens;

/// <summary>Waits a moment of real time (whole milliseconds), runs an optional callback and ends.</summary>
public sealed class DoSomethingTutorial : BaseTutorial
{
    public readonly Action? cb;
    public readonly float delaySec;

    public DoSomethingTutorial(Action? cb, float delaySec, TutorialPanel panel) : base(panel)
    {
        this.cb = cb;
        this.delaySec = delaySec;
    }

    public override void Start() => _ = Run();

    async Task Run()
    {
        // The cast drops fractions: 0.0025 s waits 2 ms, and anything under 0.001 s becomes 0.
        int ms = (int)(delaySec * 1000);
        await MainThread.Delay(ms / 1000f);
        try
        {
            cb?.Invoke();
        }
        catch (Exception e)
        {
            // A throwing callback is only logged, so the step still finishes.
            Log.Exception(e);
        }
        isFinish = true;
    }
}
