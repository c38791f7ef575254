using IdleRange.Engine;

namespace TORVENFramework;

/// <summary>
/// The tree of notification dots by "/"-separated path: marking a node marks its ancestors,
/// clearing clears them up to one still marked otherwise. Errors are logged, never raised.
/// </summary>
public static class RedPointHandler
{
    static State S => RunScope.Get<State>();

    /// <summary>The run's nodes by path.</summary>
    public static Dictionary<string, RedPointNode> nodeDic => S.RedPoints;

    public static void Register(string path, IRedPointNodeReciever reciever)
    {
        if (nodeDic.TryGetValue(path, out RedPointNode? known))
        {
            // A dot rebuilt with its screen takes over the node its destroyed predecessor left.
            if (known.reciever is EngineObject old && !old.IsAlive)
            {
                known.reciever = reciever;
                reciever.SetRed(known.currentIsRed);
                return;
            }
            Log.Error("Has already regiest!:" + path);
            return;
        }
        nodeDic[path] = new RedPointNode { reciever = reciever, path = path, parentPath = GetParentPath(path) };
    }

    /// <summary>The path without its last segment; empty for a one-segment path.</summary>
    public static string GetParentPath(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    public static string GetParentPath(IRedPointNodeReciever reciever)
    {
        RedPointNode? node = Find(reciever);
        if (node == null)
        {
            Log.Error("No right path!");
            return "";
        }
        return node.parentPath;
    }

    public static string GetPath(IRedPointNodeReciever reciever)
    {
        RedPointNode? node = Find(reciever);
        if (node == null)
        {
            Log.Error("Not right path!");
            return "";
        }
        return node.path;
    }

    public static RedPointNode? GetNode(string path) => nodeDic.GetValueOrDefault(path);

    public static bool HasNode(string path) => nodeDic.ContainsKey(path);

    public static List<RedPointNode> GetChildren(RedPointNode node) =>
        nodeDic.Values.Where(n => n.parentPath == node.path && n != node).ToList();

    /// <summary>False when the node is marked itself; else whether every child is all clean.</summary>
    public static bool IsNodeAllClean(RedPointNode node) => !node.isSelf && GetChildren(node).All(IsNodeAllClean);

    public static bool IsNodeRed(string path)
    {
        if (!nodeDic.TryGetValue(path, out RedPointNode? node))
        {
            Log.Error("Cant find node at path:" + path);
            return false;
        }
        return node.currentIsRed;
    }

    public static void SetNodeRed(RedPointNode node, bool isRed)
    {
        if (isRed)
        {
            SetNodeNParent(node, true, true);
            return;
        }
        node.isSelf = false;
        if (IsNodeAllClean(node))
        {
            SetNodeNParent(node, false, false);
        }
    }

    public static void SetNodeNParent(RedPointNode node, bool isRed, bool isSelf)
    {
        node.isSelf = isRed && isSelf;
        Show(node, isRed);
        for (string up = node.parentPath; up.Length > 0; up = GetParentPath(up))
        {
            if (!nodeDic.TryGetValue(up, out RedPointNode? ancestor))
            {
                continue;
            }
            if (!isRed && !IsNodeAllClean(ancestor))
            {
                return;
            }
            Show(ancestor, isRed);
        }
    }

    public static void TriggerRed(string path, bool isRed)
    {
        if (!nodeDic.TryGetValue(path, out RedPointNode? node))
        {
            Log.Error("No such node in path:" + path);
            return;
        }
        SetNodeRed(node, isRed);
    }

    public static void TriggerRed(IRedPointNodeReciever reciever, bool isRed)
    {
        RedPointNode? node = Find(reciever);
        if (node == null)
        {
            Log.Error("No such node in path:" + reciever);
            return;
        }
        SetNodeRed(node, isRed);
    }

    static RedPointNode? Find(IRedPointNodeReciever reciever) => nodeDic.Values.FirstOrDefault(n => n.reciever == reciever);

    static void Show(RedPointNode node, bool isRed)
    {
        node.currentIsRed = isRed;
        node.reciever?.SetRed(isRed);
    }

    // The run's dots.
    sealed class State
    {
        /// <summary>The notification dots' nodes by path (RedPointHandler.nodeDic).</summary>
        public readonly Dictionary<string, RedPointNode> RedPoints = new();
    }
}
