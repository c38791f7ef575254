namespace TORVENFramework;

/// <summary>A node of the notification tree: red when it is marked itself (<see cref="isSelf"/>) or a descendant is.</summary>
public sealed class RedPointNode
{
    public IRedPointNodeReciever? reciever;
    public string path = "";
    public string parentPath = "";
    public bool currentIsRed;
    public bool isSelf;
}
