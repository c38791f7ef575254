namespace IdleRange.Engine;

/// <summary>Work that finishes over frames: scene loads, requests. A routine can yield it.</summary>
public class AsyncOperation
{
    Action<AsyncOperation>? completed;

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Runs when the operation finishes (at once if it already has).</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    /// <summary>Marks the operation done on the main thread and runs its completion callbacks.</summary>
    protected internal void Finish()
    {
        if (IsDone)
        {
            return;
        }
        Progress = 1f;
        IsDone = true;
        Action<AsyncOperation>? cbs = completed;
        completed = null;
        if (cbs != null)
        {
            foreach (Action<AsyncOperation> cb in cbs.GetInvocationList())
            {
                try
                {
                    cb(this);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }
}
