using IdleRange.Engine;

namespace TORVENFramework;

/// <summary>A plain single instance of the run (engine loop), created on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static readonly LoopLocal<T> instance = new();

    public static T inst => instance.ForRun(static () =>
    {
        var created = new T();
        created.OnInit();
        return created;
    });

    /// <summary>Runs once, right after the instance is created.</summary>
    protected virtual void OnInit()
    {
    }
}
