/*
 * Checks that a Log listener hears lines from its own flow and from tasks that flow starts, but
 * none from a thread started without the flow and none after disposal.
 */
namespace IdleRange.Engine.Tests;

public sealed class LogListenTests
{
    [Fact]
    public async Task AListenerHearsItsFlowAndWhatItStartsButNotAnotherFlowNorAnythingOnceDisposed()
    {
        // The log is shared by the process, so the tag picks out this test's lines.
        string tag = Guid.NewGuid().ToString("N");
        var heard = new List<string>();
        IDisposable listening = Log.Listen((_, text) =>
        {
            // The callback runs on whichever thread logs.
            lock (heard)
            {
                heard.Add(text);
            }
        });

        Log.Info(tag + " own");
        await Task.Run(() => Log.Warning(tag + " task"));
        Thread unrelated;
        using (ExecutionContext.SuppressFlow())
        {
            unrelated = new Thread(() => Log.Info(tag + " unrelated"));
            unrelated.Start();
        }
        unrelated.Join();
        listening.Dispose();
        Log.Info(tag + " after");

        Assert.Equal(new[] { tag + " own", tag + " task" }, heard.Where(t => t.StartsWith(tag)));
    }
}
