/*
 * Checks how the shared local load queue merges, orders, fails and cancels file reads, using small
 * files written under a headless host's data path. StartLoad puts a request in the queue and the
 * outcome arrives while StepFrames advances the host, so each test queues first, steps frames,
 * then asserts. Field initialisers run in textual order, so the host exists before the queue
 * instance is first read.
 */
namespace IdleRange.Framework.Tests;

public sealed class LocalLoadHelperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalLoadHelper queue = LocalLoadHelper.inst;

    public void Dispose() => host.Dispose();

    string WriteFile(string name, string text)
    {
        string path = Path.Combine(host.DataPath, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void TwoCallersOfOnePathShareOneRead()
    {
        string path = WriteFile("shared.txt", "payload");
        var got = new List<(string Who, WebRequest Request)>();

        // Both calls name the same path before any frame runs, so the second joins the waiting
        // entry: one list entry, one WebRequest object, and callbacks in call order.
        queue.StartLoad(path, eAssetType.Text, r => got.Add(("first", r)), null, null);
        queue.StartLoad(path, eAssetType.Text, r => got.Add(("second", r)), null, null);
        Assert.Single(queue.listLocalRequest);
        host.StepFrames(5);

        Assert.Equal(new[] { "first", "second" }, got.Select(g => g.Who));
        Assert.Same(got[0].Request, got[1].Request);
        Assert.Equal("payload", got[0].Request.Text);
        Assert.Empty(queue.listLocalRequest);
    }

    [Fact]
    public void TheSameCallbackGivenTwiceIsCalledOnce()
    {
        string path = WriteFile("once.txt", "x");
        int calls = 0;
        Action<WebRequest> cb = _ => calls++;

        // One delegate instance is passed twice, which counts as a repeat; two different lambdas
        // on one path are both called.
        queue.StartLoad(path, eAssetType.Text, cb, null, null);
        queue.StartLoad(path, eAssetType.Text, cb, null, null);
        host.StepFrames(5);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void FilesAreReadOneAtATimeInRequestOrder()
    {
        string a = WriteFile("a.txt", "A");
        string b = WriteFile("b.txt", "B");
        var order = new List<string>();
        queue.StartLoad(a, eAssetType.Text, r => order.Add(r.Text), null, null);
        queue.StartLoad(b, eAssetType.Text, r => order.Add(r.Text), null, null);

        // One frame is enough to begin a.txt but not to reach b.txt, so loadingPath still shows
        // the first request.
        host.StepFrames(1);
        Assert.Equal(a, queue.loadingPath);

        host.StepFrames(6);
        Assert.Equal(new[] { "A", "B" }, order);
        Assert.False(queue.isLoading);
    }

    [Fact]
    public void AMissingFileGoesToEveryErrorCallbackAndNoCompletion()
    {
        string path = Path.Combine(host.DataPath, "absent.txt");
        var errors = new List<string>();
        bool completed = false;

        // The two errors.Add delegates compare equal, yet each must be called, hence the expected
        // count of 2.
        queue.StartLoad(path, eAssetType.Text, _ => completed = true, null, errors.Add);
        queue.StartLoad(path, eAssetType.Text, _ => completed = true, null, errors.Add);
        host.StepFrames(5);

        Assert.False(completed);
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("absent.txt", e));
    }

    [Fact]
    public void AStoppedRequestCallsNothing()
    {
        string path = WriteFile("stopped.txt", "x");
        bool called = false;
        queue.StartLoad(path, eAssetType.Text, _ => called = true, null, _ => called = true);

        // A newly built LoadManager can cancel the request, so cancelling works by path on the
        // shared queue and not through the object that queued it.
        new LoadManager().StopLoadFromLocal(path);
        host.StepFrames(5);

        Assert.False(called);
    }
}
