/*
 * Tests the pooling rules through PoolManager and the ObjectPool behind each name. Spawn hands out
 * an idle copy first, makes a new one while there is room, and at the limit takes back the copy
 * that has been in use longest. Despawn makes a copy idle for the next Spawn. PoolNotices, put on
 * the templates, counts the notices a copy receives, and host steps let pending destruction take
 * effect.
 */
namespace IdleRange.Framework.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// A manager of the test's own, apart from PoolManager.inst, so pool names cannot clash with
    /// those of other tests.
    /// </summary>
    readonly PoolManager pools = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Nothing here calls the two private methods, so the counters rise only when the pool's
    /// notices arrive.
    /// </summary>
    public sealed class PoolNotices : Behaviour
    {
        public int spawns;
        public int unspawns;

        void OnPoolSpawn() => spawns++;

        void OnPoolUnSpawn() => unspawns++;
    }

    static GameObject Template(string name) => Templates.Build(name, go => go.AddComponent<PoolNotices>());

    [Fact]
    public void AFullPoolReusesTheOldestCopyInUseAndNeverGrows()
    {
        pools.AddPool("Shot", Template("Shot"), 5);
        var first = Enumerable.Range(0, 5).Select(_ => pools.Spawn("Shot")).ToList();

        GameObject sixth = pools.Spawn("Shot");

        ObjectPool pool = pools.GetPool("Shot");
        Assert.Same(first[0], sixth);
        Assert.True(sixth.ActiveSelf);
        // The first copy is told of both uses, once when it was new and once when it was taken
        // back.
        Assert.Equal(2, sixth.GetComponent<PoolNotices>()!.spawns);
        Assert.Equal(5, pool.spawnedObjects.Count);
        // usingObjects runs from oldest to newest use. Taking copy 0 back moves it to the end,
        // giving 1, 2, 3, 4, 0, so copy 1 would be next.
        Assert.Equal(first.Skip(1).Append(first[0]), pool.usingObjects);
        Assert.All(first, go => Assert.Equal("Shot", go.Name));
    }

    [Fact]
    public void AFullPoolHandsOutAnIdleCopyBeforeTakingOneInUse()
    {
        pools.AddPool("Flash", Template("Flash"), 2);
        GameObject a = pools.Spawn("Flash");
        GameObject b = pools.Spawn("Flash");
        // The newer copy is made idle on purpose: reuse by age alone would pick a instead.
        pools.Despawn(b);

        Assert.Same(b, pools.Spawn("Flash"));
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void DespawnMakesACopyIdleOnceAndAnIdleCopyIsOnlyDeactivatedAgain()
    {
        using var log = new LogCapture();
        pools.AddPool("Casing", Template("Casing"));
        GameObject copy = pools.Spawn("Casing");

        pools.Despawn(copy);
        // Shown by hand while it is idle in the pool. The second Despawn must hide it again
        // without another notice or a second entry in cachedObjects, which could hand one copy to
        // two users.
        copy.SetActive(true);
        pools.Despawn(copy);

        Assert.False(copy.ActiveSelf);
        Assert.Equal(1, copy.GetComponent<PoolNotices>()!.unspawns);
        Assert.Single(pools.GetPool("Casing").cachedObjects);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ACopyDestroyedWhileIdleIsSkipped()
    {
        pools.AddPool("Spark", Template("Spark"), 3);
        GameObject copy = pools.Spawn("Spark");
        pools.Despawn(copy);
        EngineObject.Destroy(copy);
        // Destruction is carried out by the frame loop, so one frame has to pass before the copy
        // is gone.
        host.StepFrames(1);

        GameObject next = pools.Spawn("Spark");

        Assert.True(EngineObject.Alive(next));
        Assert.NotSame(copy, next);
    }

    [Fact]
    public void MisuseIsRefusedWithTheFixedMessages()
    {
        using var log = new LogCapture();
        pools.AddPool("Once", Template("Once"));
        pools.AddPool("Once", Template("Once"));
        // Called on the pool itself, a foreign object is only logged. Through the manager, as
        // below, an object whose name has no pool throws.
        pools.GetPool("Once").Despawn(new GameObject("Stranger"));

        Assert.Equal(new[] { "Pool with same name!", "No found in pool!" }, log.Errors);
        Assert.Equal("You Must AddPool First!", Assert.Throws<InvalidOperationException>(() => pools.Spawn("Missing")).Message);
        Assert.Equal("No pool found!", Assert.Throws<InvalidOperationException>(() => pools.Despawn(new GameObject("Missing"))).Message);
        Assert.False(pools.HasSpawned(new GameObject("Missing")));
    }

    [Fact]
    public void DisposeDestroysEveryCopyButKeepsThePool()
    {
        pools.AddPool("Gone", Template("Gone"));
        GameObject copy = pools.Spawn("Gone");

        pools.Dispose("Gone");
        host.StepFrames(1);

        Assert.False(EngineObject.Alive(copy));
        Assert.True(pools.HasPool("Gone"));
        // The template outlives Dispose, so the pool can still make a new copy without another
        // AddPool.
        Assert.True(EngineObject.Alive(pools.Spawn("Gone")));
    }
}
