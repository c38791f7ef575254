namespace TORVENFramework;

/// <summary>Keeps its object across scene loads from the moment it is created.</summary>
public sealed class DontDestroyCom : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
