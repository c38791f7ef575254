/*
 * Runs a coroutine as a stack of iterators that share one recorded wait. Step advances the top
 * iterator until it yields, and Wait turns the yielded value into a kind plus the field that kind
 * needs. RoutineScheduler then reads kind, lastStepFrame and Ready to decide when to call Step
 * again. A routine that runs out or throws ends in Finish, which also resumes the routine waiting
 * on it; Stop only marks it done and empties the stack.
 */
using System.Collections;

namespace IdleRange.Engine;

/// <summary>A running routine of a behaviour: a stack of iterators and what it waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind
    {
        NextFrame,
        ScaledUntil,
        RealUntil,
        FixedStep,
        EndOfFrame,
        Condition,
        Operation,
        Task,
        Routine,
    }

    readonly Stack<IEnumerator> stack = new();
    internal WaitKind kind;
    internal double until;
    internal Func<bool>? condition;
    /// <summary>
    /// The condition result that means keep waiting: false for WaitUntil, true for WaitWhile.
    /// </summary>
    internal bool conditionWhile;
    internal AsyncOperation? operation;
    internal System.Threading.Tasks.Task? task;
    internal Routine? other;
    /// <summary>
    /// The scheduler's frame phase skips a routine already stepped in the current frame, so even a
    /// zero-second wait lasts until a later frame.
    /// </summary>
    internal int lastStepFrame = -1;
    /// <summary>
    /// Holds only the latest routine to yield this one; an earlier one still resumes, because Ready
    /// polls IsDone.
    /// </summary>
    Routine? waiter;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>True when what the routine waits for has happened (frame-phase kinds only).</summary>
    internal bool Ready(TimeState time)
    {
        // The 1e-6 tolerance lets a wait end when rounding leaves the clock just short: until 2.0
        // is met at 1.9999995. FixedStep and EndOfFrame give false because the scheduler matches
        // those kinds itself.
        return kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledUntil => time.Time + 1e-6 >= until,
            WaitKind.RealUntil => time.RealtimeSinceStartup + 1e-6 >= until,
            WaitKind.Condition => SafeCondition() != conditionWhile,
            WaitKind.Operation => operation!.IsDone,
            WaitKind.Task => task!.IsCompleted,
            WaitKind.Routine => other!.IsDone,
            _ => false,
        };
    }

    bool SafeCondition()
    {
        try
        {
            return condition!();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Stop();
            // Equals conditionWhile, so Ready yields false and the routine just stopped is not
            // stepped.
            return conditionWhile;
        }
    }

    /// <summary>Runs the routine up to its next yield and records what it waits for.</summary>
    internal void Step(TimeState time)
    {
        lastStepFrame = time.FrameCount;
        while (!IsDone && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Finish(time);
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (IsDone)
            {
                return;
            }
            if (!more)
            {
                // A finished nested iterator hands control to the one below in the same frame.
                stack.Pop();
                continue;
            }
            if (Wait(top.Current, time))
            {
                return;
            }
        }
        Finish(time);
    }

    void Finish(TimeState time)
    {
        IsDone = true;
        stack.Clear();
        Owner.routines.Remove(this);
        // Stepped below only if it still waits on this routine, so a stopped waiter stays stopped.
        Routine? w = waiter;
        waiter = null;
        // The routine that yielded this one goes on at once, as if the two were one routine.
        if (w != null && !w.IsDone && w.kind == WaitKind.Routine && w.other == this)
        {
            w.Step(time);
        }
    }

    /// <summary>Interprets a yielded value; false when it is a nested iterator to run at once.</summary>
    bool Wait(object? yielded, TimeState time)
    {
        condition = null;
        operation = null;
        task = null;
        other = null;
        switch (yielded)
        {
            case null:
                kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                kind = WaitKind.ScaledUntil;
                // At time 10, a 2.5 second wait is due at 12.5.
                until = time.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                kind = WaitKind.RealUntil;
                until = time.RealtimeSinceStartup + r.Seconds;
                return true;
            case WaitForFixedUpdate:
                kind = WaitKind.FixedStep;
                return true;
            case WaitForEndOfFrame:
                kind = WaitKind.EndOfFrame;
                return true;
            case WaitUntil u:
                kind = WaitKind.Condition;
                condition = u.Condition;
                conditionWhile = false;
                return true;
            case WaitWhile ww:
                kind = WaitKind.Condition;
                condition = ww.Condition;
                conditionWhile = true;
                return true;
            case AsyncOperation op:
                kind = WaitKind.Operation;
                operation = op;
                return true;
            case System.Threading.Tasks.Task t:
                kind = WaitKind.Task;
                task = t;
                return true;
            case Routine r2:
                kind = WaitKind.Routine;
                other = r2;
                // If r2 has already finished, its Finish will not run again; Ready then sees
                // IsDone on a later frame.
                r2.waiter = this;
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            // Any unrecognised value, such as a number, waits one frame like null.
            default:
                kind = WaitKind.NextFrame;
                return true;
        }
    }
}
