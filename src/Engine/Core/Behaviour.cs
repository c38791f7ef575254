using System.Collections;

namespace IdleRange.Engine;

/// <summary>
/// A component the frame loop calls; the order of its calls is noted at the top of the class. Its
/// routines end when it is disabled, its object deactivated or it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    // Lifecycle, in order: Awake (once, when its object is first active), OnEnable (each time it
    // becomes active and enabled), Start (once, at the start of the frame after it was added,
    // before any update), then every frame FixedUpdate (zero or more times), Update, LateUpdate;
    // OnDisable when it stops being active and enabled, and OnDestroy when it dies (only if it was
    // awake). Collision and application focus / pause / quit notices arrive between.

    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledActive;
    internal List<Routine> routines = new();
    // The registry whose lists hold this behaviour, told when it dies.
    internal BehaviourRegistry? registry;

    // Cached calls for the guarded lifecycle notices: a method group would allocate a delegate per call.
    static readonly Action<Behaviour> awake = b => b.Awake();
    static readonly Action<Behaviour> onEnable = b => b.OnEnable();
    static readonly Action<Behaviour> onDisable = b => b.OnDisable();
    static readonly Action<Behaviour> onDestroy = b => b.OnDestroy();
    internal static readonly Action<Behaviour> start = b => b.Start();
    internal static readonly Action<Behaviour> update = b => b.Update();
    internal static readonly Action<Behaviour> fixedUpdate = b => b.FixedUpdate();
    internal static readonly Action<Behaviour> lateUpdate = b => b.LateUpdate();

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (!IsAlive || GameObject.IsTemplate)
            {
                return;
            }
            if (value && GameObject.ActiveInHierarchy)
            {
                Activate();
            }
            else if (!value)
            {
                Deactivate();
            }
        }
    }

    /// <summary>Enabled, on an active object, and its enable notice has run.</summary>
    public bool IsActiveAndEnabled => enabledActive;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>First contact of a physics pair; sent to both sides.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine; its first part runs now, up to its first yield.</summary>
    public Routine? StartCoroutine(IEnumerator routine)
    {
        if (!IsAlive || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {Name} is inactive");
            return null;
        }
        var r = new Routine(this, routine);
        routines.Add(r);
        EngineLoop.Current.Routines.Start(r);
        return r.IsDone ? null : r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            routine.Stop();
            routines.Remove(routine);
        }
    }

    public void StopAllCoroutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            routines[i].Stop();
        }
        routines.Clear();
    }

    internal void Activate()
    {
        if (!IsAlive)
        {
            return;
        }
        if (!awoken)
        {
            awoken = true;
            EngineLoop.Guard(this, awake);
            if (!IsAlive || !GameObject.ActiveInHierarchy)
            {
                return;
            }
        }
        if (enabled && !enabledActive)
        {
            enabledActive = true;
            ActiveChanged();
            EngineLoop.Guard(this, onEnable);
            if (!started)
            {
                EngineLoop.Current.Behaviours.QueueStart(this);
            }
        }
    }

    internal void Deactivate()
    {
        // Routines end even when the behaviour was already disabled: a deactivated or dying object keeps none.
        StopAllCoroutines();
        if (!enabledActive)
        {
            return;
        }
        enabledActive = false;
        ActiveChanged();
        EngineLoop.Guard(this, onDisable);
    }

    /// <summary>Called as the behaviour starts or stops being active and enabled, before its notice; for the engine's own bookkeeping.</summary>
    internal virtual void ActiveChanged()
    {
    }

    internal override void Die()
    {
        Deactivate();
        if (awoken)
        {
            EngineLoop.Guard(this, onDestroy);
        }
        base.Die();
        registry?.NoteDeath();
        registry = null;
    }

    internal void ResetForCopy()
    {
        awoken = false;
        started = false;
        enabledActive = false;
        registry = null;
        routines = new List<Routine>();
        ForgetCopiedState();
    }

    /// <summary>Clears, on a fresh copy, engine bookkeeping that belonged to the original (before any field is remapped).</summary>
    internal virtual void ForgetCopiedState()
    {
    }
}
