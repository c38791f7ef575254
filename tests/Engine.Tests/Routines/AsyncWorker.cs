namespace IdleRange.Engine.Tests.Routines;

/// <summary>Starts an async method from its Start and notes where and when it resumed.</summary>
public sealed class AsyncWorker : Behaviour
{
    public float DelaySeconds;
    public int StartedFrame = -1;
    public int ResumedFrame = -1;
    public int ResumedThread = -1;
    public bool ResumedOnMain;

    protected override void Start() => Run();

    async void Run()
    {
        StartedFrame = Time.FrameCount;
        await MainThread.Delay(DelaySeconds);
        ResumedFrame = Time.FrameCount;
        ResumedThread = Environment.CurrentManagedThreadId;
        ResumedOnMain = MainThread.IsCurrent;
    }
}
