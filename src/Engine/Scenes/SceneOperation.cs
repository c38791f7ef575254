namespace IdleRange.Engine;

/// <summary>A pending load or unload of a scene, advanced by the loop at the start of a frame.</summary>
public sealed class SceneOperation : AsyncOperation
{
    internal SceneOperation(string sceneName, bool unload, LoadSceneMode mode)
    {
        SceneName = sceneName;
        IsUnload = unload;
        Mode = mode;
    }

    public string SceneName { get; }

    public bool IsUnload { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>Set when the scene was unknown, not loaded, or its builder threw (nothing of it is then left loaded).</summary>
    public string? Error { get; internal set; }

    internal int stage;
}
