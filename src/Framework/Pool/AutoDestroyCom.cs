namespace TORVENFramework;

/// <summary>
/// Removes its object after a span of scaled game time: a pooled copy goes back to its pool, an
/// unpooled object is destroyed. A duration of 0 or less never fires.
/// </summary>
public sealed class AutoDestroyCom : Behaviour
{
    public float startTime;
    public float duration;
    bool timerSet;

    /// <summary>Gives the object a timed removal after <paramref name="sec"/> seconds, adding the component if needed.</summary>
    public static AutoDestroyCom AutoDestroy(GameObject obj, float sec)
    {
        AutoDestroyCom com = obj.GetComponent<AutoDestroyCom>() ?? obj.AddComponent<AutoDestroyCom>();
        com.duration = sec;
        com.Reset();
        return com;
    }

    /// <summary>Restarts the timer from now.</summary>
    public void Reset()
    {
        startTime = Time.Seconds;
        timerSet = true;
    }

    protected override void Start()
    {
        if (!timerSet)
        {
            Reset();
        }
    }

    protected override void Update()
    {
        if (duration <= 0 || Time.Seconds - startTime <= duration)
        {
            return;
        }
        duration = 0;
        PoolManager pools = PoolManager.inst;
        if (pools.HasPool(Name))
        {
            if (pools.HasSpawned(GameObject))
            {
                pools.Despawn(GameObject);
            }
            else
            {
                GameObject.SetActive(false);
            }
            Destroy(this);
        }
        else
        {
            Destroy(GameObject);
        }
    }
}
