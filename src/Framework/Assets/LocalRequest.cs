namespace TORVENFramework;

/// <summary>One pending file read of the local queue, with the callbacks of everyone waiting for it.</summary>
public sealed class LocalRequest
{
    public LocalRequest(string path, eAssetType type)
    {
        this.path = path;
        this.type = type;
    }

    public readonly string path;
    public readonly eAssetType type;
    public readonly List<Action<WebRequest>> cb = new();
    public readonly List<Action<float>?> progressCb = new();
    public readonly List<Action<string>?> errorCb = new();

    public void Append(Action<WebRequest> done, Action<float>? progress, Action<string>? error)
    {
        cb.Add(done);
        progressCb.Add(progress);
        errorCb.Add(error);
    }
}
