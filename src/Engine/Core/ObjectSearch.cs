/*
 * Finds active objects across the loaded scenes by name, path or tag. Both public searches go
 * scene by scene and root by root and return the first hit, or null. Names and tags are matched by
 * a depth-first walk, parent before children, while paths are handed to Transform.Find.
 */
namespace IdleRange.Engine;

/// <summary>Searches of the loaded scenes by name, path and tag, for <see cref="GameObject.Find"/> and <see cref="GameObject.FindWithTag"/>.</summary>
static class ObjectSearch
{
    public static GameObject? Find(string nameOrPath)
    {
        // Outer slashes are dropped, so "/Canvas/" counts as the plain name "Canvas" and matches
        // at any depth. With two or more parts the first must name a root.
        string[] parts = nameOrPath.Trim('/').Split('/');
        foreach (Scene scene in EngineLoop.Current.Scenes.AllScenes)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                GameObject? hit = parts.Length == 1 ? FindByName(root, parts[0]) : FindByPath(root, parts);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (Scene scene in EngineLoop.Current.Scenes.AllScenes)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                GameObject? hit = FindTagged(root, tag);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        return null;
    }

    static GameObject? FindByName(GameObject go, string name)
    {
        // An inactive object has no active descendants, so its whole branch can be skipped.
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return null;
        }
        if (go.Name == name)
        {
            return go;
        }
        foreach (Transform child in go.Transform.children)
        {
            GameObject? hit = FindByName(child.GameObject, name);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    static GameObject? FindByPath(GameObject root, string[] parts)
    {
        if (root.Name != parts[0] || !root.ActiveInHierarchy)
        {
            return null;
        }
        // The root's own name is already matched and is left out: Canvas, Top, CoinIcon becomes
        // "Top/CoinIcon".
        Transform? t = root.Transform.Find(string.Join('/', parts, 1, parts.Length - 1));
        // Transform.Find also passes through inactive children, so the object it found is tested
        // here.
        return t != null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
    }

    /// <summary>
    /// Same walk and pruning as FindByName, comparing tags; the match is exact and case-sensitive.
    /// </summary>
    static GameObject? FindTagged(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return null;
        }
        if (go.Tag == tag)
        {
            return go;
        }
        foreach (Transform child in go.Transform.children)
        {
            GameObject? hit = FindTagged(child.GameObject, tag);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }
}
