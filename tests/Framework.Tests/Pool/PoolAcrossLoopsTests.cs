/*
 * Checks that the process-wide PoolManager.inst does not carry a pool from one headless host into
 * the next. The first host ends with its using block, and the second must find the name free and
 * spawn a live, visible copy from a new template.
 */
namespace IdleRange.Framework.Tests;

public sealed class PoolAcrossLoopsTests
{
    [Fact]
    public void APoolLeftByAnEndedLoopIsDroppedAndItsNameCanBePooledAgain()
    {
        using (new HeadlessHost())
        {
            PoolManager.inst.AddPool("AcrossLoops", Templates.Build("AcrossLoops", _ => { }));
            PoolManager.inst.Spawn("AcrossLoops");
        }

        using var next = new HeadlessHost();
        Assert.False(PoolManager.inst.HasPool("AcrossLoops"));
        PoolManager.inst.AddPool("AcrossLoops", Templates.Build("AcrossLoops", _ => { }));
        GameObject copy = PoolManager.inst.Spawn("AcrossLoops");

        Assert.True(EngineObject.Alive(copy));
        Assert.True(copy.ActiveInHierarchy);
    }
}
