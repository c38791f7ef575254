/*
 * Checks that framework state belongs to the run opened by a HeadlessHost. The run travels with
 * the execution context, so a thread started without that context must get an exception instead of
 * another run's state, and a new host must not see values set under the previous one.
 */
namespace IdleRange.Framework.Tests.Core;

public sealed class RunScopeTests
{
    static Exception? OnThreadWithoutTheFlow(Action work)
    {
        Exception? failure = null;
        Thread thread;
        // Suppressing the flow while the thread starts keeps the run from being inherited. The
        // work's exception is caught on that thread, since an unhandled one would end the process,
        // and is read only after Join.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() =>
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    failure = e;
                }
            });
            thread.Start();
        }
        thread.Join();
        return failure;
    }

    [Fact]
    public void AFrameworkNameOnAThreadTheFlowDoesNotReachThrowsAsTheEnginesDo()
    {
        using var host = new HeadlessHost();
        TimeUtils.Clock = () => new DateTime(2024, 1, 1);

        Assert.IsType<InvalidOperationException>(OnThreadWithoutTheFlow(() => _ = TimeUtils.Now));
        Assert.IsType<InvalidOperationException>(OnThreadWithoutTheFlow(() => EvtDispatcher.AddListener(Events.OnLevelUp, _ => { })));
        Assert.IsType<InvalidOperationException>(OnThreadWithoutTheFlow(() => _ = Time.FrameCount));
        Assert.Equal(new DateTime(2024, 1, 1), TimeUtils.Now);
    }

    [Fact]
    public void TheProtoPathIsTheRunsOwn()
    {
        string first;
        // The block disposes the first host before the next one is created, so the two runs do not
        // overlap.
        using (var host = new HeadlessHost())
        {
            StaticProtoDataManager.PROTO_PATH = "first";
            first = StaticProtoDataManager.PROTO_PATH;
        }
        using var next = new HeadlessHost();

        Assert.Equal("first", first);
        Assert.Null(StaticProtoDataManager.PROTO_PATH);
    }
}
