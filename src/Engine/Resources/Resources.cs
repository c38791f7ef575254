namespace IdleRange.Engine;

/// <summary>Static view of the current loop's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineLoop.Current.Resources.Load<T>(path);

    public static object? Load(string path) => EngineLoop.Current.Resources.Load(path, typeof(object));
}
