/*
 * Covers the two timed components, AutoDestroyCom and AutoUnActiveCom, by stepping the headless
 * host's clock by hand. When its time is up, AutoDestroyCom destroys a loose object but returns a
 * pooled copy to PoolManager.inst. AutoUnActiveCom only hides its object.
 */
namespace IdleRange.Framework.Tests;

public sealed class AutoDestroyComTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnUnpooledObjectIsDestroyedOnTheFirstFrameAfterItsTime()
    {
        var go = new GameObject("AutoDestroyLoose");
        AutoDestroyCom.AutoDestroy(go, 1);

        // 0.95 seconds is just short of the 1 second limit, and the next step brings the total to
        // 1.05.
        host.Step(0.95);
        Assert.True(EngineObject.Alive(go));

        host.Step(0.1);
        Assert.False(EngineObject.Alive(go));
    }

    [Fact]
    public void APooledCopyGoesBackToItsPoolAndGetsANewTimerWhenUsedAgain()
    {
        PoolManager.inst.AddPool("AutoDestroyPooled", Templates.Build("AutoDestroyPooled", _ => { }));
        GameObject copy = PoolManager.inst.Spawn("AutoDestroyPooled");
        AutoDestroyCom.AutoDestroy(copy, 0.5f);

        host.Step(0.6);

        Assert.True(EngineObject.Alive(copy));
        Assert.False(copy.ActiveSelf);
        // The timer must leave the copy along with its use, or an old one could act on the next
        // use. The second AutoDestroy below then starts a new countdown.
        Assert.Null(copy.GetComponent<AutoDestroyCom>());
        Assert.Contains(copy, PoolManager.inst.GetPool("AutoDestroyPooled").cachedObjects);

        Assert.Same(copy, PoolManager.inst.Spawn("AutoDestroyPooled"));
        AutoDestroyCom.AutoDestroy(copy, 0.5f);
        host.Step(0.6);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void ADurationOfZeroNeverRemovesTheObject()
    {
        var go = new GameObject("AutoDestroyNever");
        // Zero means no time limit, not immediate removal.
        AutoDestroyCom.AutoDestroy(go, 0);

        host.Step(5);

        Assert.True(EngineObject.Alive(go));
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void AutoUnActiveHidesItsObjectOnceTheGameClockHasAdvanced()
    {
        var go = new GameObject("Hider");
        go.AddComponent<AutoUnActiveCom>().destroySec = 0.5f;

        host.Step(0.3);
        Assert.True(go.ActiveSelf);

        // The steps add up to 0.7 seconds, past the limit of 0.5. The component removes itself as
        // well, so showing the object again does not restart the countdown.
        host.Step(0.4);
        Assert.True(EngineObject.Alive(go));
        Assert.False(go.ActiveSelf);
        Assert.Null(go.GetComponent<AutoUnActiveCom>());
    }
}
