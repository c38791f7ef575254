namespace TORVENFramework;

/// <summary>
/// A single-instance component on a persistent object named after the type's full name, created
/// (or found) on first use; a destroyed instance, or one of an earlier engine loop, counts as none.
/// </summary>
public abstract class ComponentSingleton<T> : Behaviour where T : ComponentSingleton<T>, new()
{
    static readonly object gate = new();

    public static T inst
    {
        get
        {
            if (RunScope.Find<T>(Alive) is { } live)
            {
                return live;
            }
            lock (gate)
            {
                if (RunScope.Find<T>(Alive) is { } made)
                {
                    return made;
                }
                string name = typeof(T).FullName ?? typeof(T).Name;
                GameObject go = GameObject.Find(name) ?? new GameObject(name);
                DontDestroyOnLoad(go);
                T com = go.GetComponent<T>() ?? go.AddComponent<T>();
                RunScope.Set<T>(com);
                com.OnInit();
                return com;
            }
        }
    }

    /// <summary>True while a live instance of the current loop exists, without creating one.</summary>
    public static bool HasInstance => RunScope.Find<T>(Alive) != null;

    /// <summary>Runs once, right after the instance is created or found.</summary>
    protected virtual void OnInit()
    {
    }
}
