namespace TORVENFramework;

/// <summary>Wraps a manager so the chain waits for it at most a hold time (real seconds) after its start.</summary>
public sealed class HoldOnTool : IMgr
{
    readonly float holdSec;
    readonly IMgr target;
    bool held;

    public HoldOnTool(float holdSec, IMgr target)
    {
        this.holdSec = holdSec;
        this.target = target;
    }

    public void Init() => SupportBehavior.inst?.AddCbAfter(holdSec, MarkReady, true);

    public bool IsInited() => held || target.IsInited();

    public bool CanSkip() => false;

    public void Dispose()
    {
    }

    void MarkReady() => held = true;
}
