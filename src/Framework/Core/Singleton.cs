namespace TORVENFramework;

/// <summary>
/// A plain single instance of the run (engine loop), created on first use. A use from inside
/// <see cref="OnInit"/> gets the instance being made instead of building a second one; other
/// threads wait for the creation to finish.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{

    // The instance whose OnInit runs; only the creating thread, inside the run value's lock, reads it.
    static T? creating;

    public static T inst => RunScope.GetOrAdd<T>(static () =>
    {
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
        return created;
    });

    /// <summary>Runs once, right after the instance is created.</summary>
    protected virtual void OnInit()
    {
    }
}
