namespace IdleRange.Engine;

/// <summary>
/// Resumes routines after the fixed step, after the updates and at the end of the frame. A routine
/// resumes at most once per phase, and one started during a walk waits for the next frame (except
/// end-of-frame waits).
/// </summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly TimeState time;
    bool anyDone;

    internal RoutineScheduler(TimeState time)
    {
        this.time = time;
    }

    public int Count => running.Count;

    internal void Start(Routine r)
    {
        running.Add(r);
        r.Step(time);
        anyDone |= r.IsDone;
    }

    internal void ResumeFrame() => Resume(false, false);

    internal void ResumeFixed() => Resume(true, false);

    internal void ResumeEndOfFrame() => Resume(false, true);

    void Resume(bool fixedPhase, bool endPhase)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = running[i];
            if (r.IsDone)
            {
                anyDone = true;
                continue;
            }
            bool due;
            if (fixedPhase)
            {
                due = r.kind == Routine.WaitKind.FixedStep;
            }
            else if (endPhase)
            {
                due = r.kind == Routine.WaitKind.EndOfFrame;
            }
            else
            {
                due = r.lastStepFrame != time.FrameCount && r.kind != Routine.WaitKind.FixedStep
                    && r.kind != Routine.WaitKind.EndOfFrame && r.Ready(time);
            }
            if (due)
            {
                r.Step(time);
                anyDone |= r.IsDone;
            }
        }
        if (anyDone)
        {
            running.RemoveAll(r => r.IsDone);
            anyDone = false;
        }
    }
}
