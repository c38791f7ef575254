/*
 * Checks that disposing a HeadlessHost ends the objects made under it: a GameObject and its
 * component, still referenced after the using block, must read as dead through EngineObject.Alive
 * while an object of the next host lives.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class LoopDisposalTests
{
    sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void ObjectsOfADisposedLoopReadAsDeadWhileTheNextLoopsObjectsLive()
    {
        GameObject old;
        Marker oldMarker;
        using (new HeadlessHost())
        {
            old = new GameObject("kept in a static");
            oldMarker = old.AddComponent<Marker>();
            Assert.True(EngineObject.Alive(oldMarker));
        }

        using var next = new HeadlessHost();
        var fresh = new GameObject("fresh");
        next.StepFrames(1);

        Assert.False(EngineObject.Alive(old));
        Assert.False(EngineObject.Alive(oldMarker));
        Assert.True(EngineObject.Alive(fresh));
    }
}
