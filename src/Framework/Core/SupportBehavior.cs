using System.Buffers;

namespace TORVENFramework;

/// <summary>
/// The persistent per-frame hub: callbacks every frame, every fixed step and after every frame, and
/// delayed calls in scaled or unscaled seconds. Callbacks may remove themselves mid-walk; a failing
/// one is logged and the walk goes on.
/// </summary>
public sealed class SupportBehavior : Behaviour
{
    public const string ObjectName = "SupBehavior";

    // A new loop (a restarted host) starts with no hub and no quit.

    public readonly List<Action> m_onUpdate = new();
    public readonly List<Action> m_onFixedUpdate = new();
    public readonly List<Action> m_onLateUpdate = new();
    public readonly List<SupportTask> m_cbs = new();

    /// <summary>Set when the application quits; <see cref="inst"/> is null from then on.</summary>
    public static bool appDestroyed { get => RunScope.Find<Slot>()?.appDestroyed ?? false; set => Current.appDestroyed = value; }

    /// <summary>The hub, created on first use on a persistent object; null once the application quits.</summary>
    public static SupportBehavior? inst
    {
        get
        {
            Slot slot = Current;
            if (slot.appDestroyed)
            {
                return null;
            }
            if (!Alive(slot.hub))
            {
                var go = new GameObject(ObjectName);
                slot.hub = go.AddComponent<SupportBehavior>();
                DontDestroyOnLoad(go);
            }
            return slot.hub;
        }
    }

    static Slot Current => RunScope.Get<Slot>();

    protected override void Awake() => Current.hub = this;

    /// <summary>Calls <paramref name="cb"/> after <paramref name="s"/> seconds; the first of several equal callbacks to expire cancels the rest.</summary>
    public void AddCbAfter(float s, Action cb, bool unscaleTime) => m_cbs.Add(new SupportTask(cb, s, unscaleTime));

    /// <summary>Cancels every pending delayed call whose callback equals <paramref name="cb"/>.</summary>
    public void RemoveCb(Action cb) => m_cbs.RemoveAll(t => Equals(t.m_cb, cb));

    protected override void Update()
    {
        Walk(m_onUpdate);
        Advance(true, Time.UnscaledDeltaTime);
    }

    protected override void FixedUpdate()
    {
        Walk(m_onFixedUpdate);
        Advance(false, Time.DeltaTime);
    }

    protected override void LateUpdate() => Walk(m_onLateUpdate);

    protected override void OnApplicationQuit() => appDestroyed = true;

    // Walks a copy from the end, so removals during the walk never make a callback run twice;
    // one removed before its turn is skipped, one added during the walk first runs on the next.
    // Walked from the end over a copy taken when the walk starts: a removed callback that has not
    // had its turn is skipped, none runs twice, and one added meanwhile first runs on the next
    // walk.
    static void Walk(List<Action> list)
    {
        int n = list.Count;
        if (n == 0)
        {
            return;
        }
        Action[] snapshot = ArrayPool<Action>.Shared.Rent(n);
        list.CopyTo(snapshot);
        try
        {
            for (int i = n - 1; i >= 0; i--)
            {
                if (list.Count == 0)
                {
                    return;
                }
                Action cb = snapshot[i];
                if (list.Contains(cb))
                {
                    Invoke(cb);
                }
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(snapshot, true);
        }
    }

    // The same for delayed calls: each pending task of the kind advances once per step, and a task
    // cancelled by an earlier one's expiry neither advances nor runs.
    void Advance(bool unscaled, float step)
    {
        int n = m_cbs.Count;
        if (n == 0)
        {
            return;
        }
        SupportTask[] snapshot = ArrayPool<SupportTask>.Shared.Rent(n);
        m_cbs.CopyTo(snapshot);
        try
        {
            for (int i = n - 1; i >= 0; i--)
            {
                SupportTask task = snapshot[i];
                if (task.m_unTimeScale != unscaled || !m_cbs.Contains(task))
                {
                    continue;
                }
                task.m_duration -= step;
                if (task.m_duration <= 0f)
                {
                    m_cbs.Remove(task);
                    RemoveCb(task.m_cb);
                    Invoke(task.m_cb);
                }
            }
        }
        finally
        {
            ArrayPool<SupportTask>.Shared.Return(snapshot, true);
        }
    }

    sealed class Slot
    {
        public SupportBehavior? hub;
        public bool appDestroyed;
    }

    static void Invoke(Action cb)
    {
        try
        {
            cb();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
