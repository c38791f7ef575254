namespace TORVENFramework;

/// <summary>
/// The manager registry of one run, hanging off the engine loop: <see cref="Mgr"/>'s static slots
/// are properties over it, so every new host starts with an empty registry.
/// </summary>
sealed class MgrSlots
{

    public static MgrSlots Current => RunScope.Get<MgrSlots>();

    public Mgr? registry;
    public IWebManager? webMgr;
    public ILoadManager? loadMgr;
    public IAssetManager? assetMgr;
    public IEffectManager? effectMgr;
    public ICacheManager? cacheMgr;
    public IMgr? uiMgr;
    public ISceneManager? sceneMgr;
    public IProtoManager? protoMgr;
    public ILocalizationManager? localizationMgr;
    public IMgr? notificationMgr;
    public ISaveManager? saveMgr;
    public IMgr? audioMgr;
    public IMgr? adMgr;
    public AnalyticsManager? analyMgr;
    public bool isInitAdMgr;

    /// <summary>Empties the current run's registry.</summary>
    public static void Reset() => RunScope.Set<MgrSlots>(null);
}
