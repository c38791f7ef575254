namespace TORVENFramework;

/// <summary>
/// A plain single instance of the run (engine loop), created on first use. A use from inside
/// <see cref="OnInit"/> gets the instance being made instead of building a second one; other
/// threads wait for the creation to finish.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // Creation is one at a time (runs on other threads wait a moment); the instance whose OnInit runs
    // is the creating thread's own, so a use from inside OnInit gets it and no other thread sees it.
    static readonly object gate = new();
    [ThreadStatic]
    static T? creating;

    public static T inst
    {
        get
        {
            if (RunScope.Find<T>() is { } made)
            {
                return made;
            }
            lock (gate)
            {
                if (RunScope.Find<T>() is { } madeMeanwhile)
                {
                    return madeMeanwhile;
                }
                if (creating != null)
                {
                    return creating;
                }
                var created = new T();
                creating = created;
                try
                {
                    created.OnInit();
                }
                finally
                {
                    creating = null;
                }
                RunScope.Set(created);
                return created;
            }
        }
    }

    /// <summary>Runs once, right after the instance is created.</summary>
    protected virtual void OnInit()
    {
    }
}
