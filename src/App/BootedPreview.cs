using IdleRange.Game.Model;

namespace IdleRange.App;

/// <summary>A developer preview scene: its object outlives the scene switches while the game boots as usual.</summary>
public abstract class BootedPreview : Behaviour
{
    /// <summary>Registers the preview's scene under <paramref name="sceneName"/> and returns the name.</summary>
    protected static string Register<T>(string sceneName) where T : BootedPreview, new()
    {
        SceneRegistry.Register(sceneName, _ => new GameObject(sceneName).AddComponent<T>());
        return sceneName;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        EngineLoop.Current.Scenes.LoadAsync(SceneNames.Boot);
    }
}
