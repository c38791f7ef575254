/*
 * Checks that a thread without a flowed execution context resolves EngineLoop.Current to a live
 * EngineLoop made directly from options, even while a HeadlessHost exists, and no longer does so
 * once that loop is disposed.
 */
namespace IdleRange.Engine.Tests.Hosting;

[Collection(ProcessWideCollection.Name)]
public sealed class FallbackLoopTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "fallback-loop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when the folder is missing, so this relies on the loop having
    /// created it.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    static bool SeenByAFlowWithoutALoop(EngineLoop loop)
    {
        bool seen = false;
        Thread thread;
        // Keeps the headless host's scope from flowing into the probe thread.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() => seen = EngineLoop.HasCurrent && EngineLoop.Current == loop);
            thread.Start();
        }
        thread.Join();
        return seen;
    }

    [Fact]
    public void AThreadNoFlowReachesFallsBackToTheDesktopLoopWhileItLives()
    {
        var desktop = new EngineLoop(new EngineOptions { DataPath = data });
        using (var headless = new HeadlessHost())
        {
            Assert.True(SeenByAFlowWithoutALoop(desktop));
        }

        desktop.Dispose();

        Assert.False(SeenByAFlowWithoutALoop(desktop));
    }
}
