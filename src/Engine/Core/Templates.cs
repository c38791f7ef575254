namespace IdleRange.Engine;

/// <summary>
/// Building of object templates: objects created inside <see cref="Build"/> belong to no scene and
/// get no lifecycle calls; <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> makes live copies.
/// </summary>
public static class Templates
{
    [ThreadStatic]
    static int depth;

    public static bool IsBuilding => depth > 0;

    public static GameObject Build(Func<GameObject> builder)
    {
        depth++;
        try
        {
            return builder();
        }
        finally
        {
            depth--;
        }
    }

    public static GameObject Build(string name, Action<GameObject> fill) =>
        Build(() =>
        {
            var root = new GameObject(name);
            fill(root);
            return root;
        });
}
