namespace IdleRange.PlatformSdk;

/// <summary>
/// Work waiting for its time on a stand-in's own clock, taken earliest first (ties in the order it
/// was queued). Safe to add to from any thread.
/// </summary>
internal sealed class DueQueue<TTime> where TTime : IComparable<TTime>
{
    readonly object gate = new();
    readonly List<(TTime Due, long Order, Action Work)> pending = new();
    readonly List<(TTime Due, long Order, Action Work)> taken = new();
    long queued;

    /// <summary>Work not yet taken.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    public void Add(TTime due, Action work)
    {
        lock (gate)
        {
            pending.Add((due, queued++, work));
        }
    }

    /// <summary>Removes the earliest work due by <paramref name="limit"/>; false when none is.</summary>
    public bool TakeNext(TTime limit, out TTime due, out Action work)
    {
        lock (gate)
        {
            int best = -1;
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due.CompareTo(limit) <= 0 && (best < 0 || Earlier(pending[i], pending[best]) < 0))
                {
                    best = i;
                }
            }
            if (best < 0)
            {
                (due, work) = (default!, null!);
                return false;
            }
            (due, _, work) = pending[best];
            pending.RemoveAt(best);
            return true;
        }
    }

    /// <summary>Removes all work due by <paramref name="limit"/> and adds it to <paramref name="into"/>, earliest first.</summary>
    public void TakeAllDue(TTime limit, List<Action> into)
    {
        lock (gate)
        {
            for (int i = pending.Count - 1; i >= 0; i--)
            {
                if (pending[i].Due.CompareTo(limit) <= 0)
                {
                    taken.Add(pending[i]);
                    pending.RemoveAt(i);
                }
            }
            taken.Sort(static (a, b) => Earlier(a, b));
            foreach (var item in taken)
            {
                into.Add(item.Work);
            }
            taken.Clear();
        }
    }

    static int Earlier((TTime Due, long Order, Action Work) a, (TTime Due, long Order, Action Work) b)
    {
        int byDue = a.Due.CompareTo(b.Due);
        return byDue != 0 ? byDue : a.Order.CompareTo(b.Order);
    }
}
