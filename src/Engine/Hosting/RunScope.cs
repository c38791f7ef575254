namespace IdleRange.Engine;

/// <summary>
/// The run in scope and what it holds. A host puts its run in scope where it makes or steps it, and
/// the work that flow starts keeps it; with no run in scope every member throws and says so.
/// </summary>
public static class RunScope
{
    /// <summary>The run in scope.</summary>
    public static EngineLoop Current => EngineLoop.Current;

    /// <summary>True where a run is in scope.</summary>
    public static bool IsActive => EngineLoop.HasCurrent;

    /// <inheritdoc cref="RunValues.Get{T}"/>
    public static T Get<T>() where T : class, new() => EngineLoop.Current.Values.Get<T>();

    /// <inheritdoc cref="RunValues.Find{T}"/>
    public static T? Find<T>(Func<T, bool>? isLive = null) where T : class => EngineLoop.Current.Values.Find(isLive);

    /// <inheritdoc cref="RunValues.GetOrAdd{T}"/>
    public static T GetOrAdd<T>(Func<T> make, Func<T, bool>? isLive = null) where T : class => EngineLoop.Current.Values.GetOrAdd(make, isLive);

    /// <inheritdoc cref="RunValues.Set{T}"/>
    public static void Set<T>(T? value) where T : class => EngineLoop.Current.Values.Set(value);
}
