namespace TORVENFramework;

/// <summary>A scene change: the scenes to load (the first replaces everything) and the assets to preload for them.</summary>
public sealed class SceneData
{
    public List<string> sceneNames = new();
    public List<string> requirePrefabs = new();
    public List<string> requireAudios = new();
    public List<string> requireUIs = new();
}
