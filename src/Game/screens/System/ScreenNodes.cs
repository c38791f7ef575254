namespace IdleRange.Game.Screens;

/// <summary>
/// The one way a screen's view finds its nodes: by path under the screen's root, failing at once
/// with the path when a node or part is missing, so layout and view never drift apart unnoticed.
/// </summary>
internal static class ScreenNodes
{
    /// <summary>The object at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static GameObject Object(Transform root, string path) =>
        root.Find(path)?.GameObject ?? throw new InvalidOperationException($"{root.GameObject.Name}: no node at \"{path}\"");

    /// <summary>The node at <paramref name="path"/> if the screen has one: for probes of nodes some screens lack by design.</summary>
    public static Transform? Optional(Transform root, string path) => root.Find(path);

    /// <summary>The node's transform or its component <typeparamref name="T"/> at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static T Node<T>(Transform root, string path) where T : class
    {
        GameObject node = Object(root, path);
        if (node.Transform is T transform)
        {
            return transform;
        }
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"{root.GameObject.Name}: no {typeof(T).Name} at \"{path}\"");
    }
}
