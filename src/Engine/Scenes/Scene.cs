namespace IdleRange.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();
    // The same objects, for the membership test each new object makes.
    readonly HashSet<GameObject> rootSet = new(ReferenceEqualityComparer.Instance);

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (rootSet.Add(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go)
    {
        if (rootSet.Remove(go))
        {
            RefLists.Remove(roots, go);
        }
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (rootSet.Contains(go) && RefLists.Remove(roots, go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }

    public override string ToString() => Name;
}
