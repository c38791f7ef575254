namespace TORVENFramework;

/// <summary>A plain single instance, created on first use under the class's lock.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static readonly object gate = new();
    static T? instance;

    public static T inst
    {
        get
        {
            if (instance == null)
            {
                lock (gate)
                {
                    if (instance == null)
                    {
                        var created = new T();
                        created.OnInit();
                        instance = created;
                    }
                }
            }
            return instance;
        }
    }

    /// <summary>Runs once, right after the instance is created.</summary>
    protected virtual void OnInit()
    {
    }
}
