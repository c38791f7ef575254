using IdleRange.Engine;

namespace TORVENFramework;

/// <summary>
/// The registry of the framework's managers and their start-up chain. Managers are created in a
/// fixed order, each receiving the ones created before it, then started one per frame from the
/// per-frame hub: each is waited for until ready or skippable, at most <see cref="MAX_TIMEOUT"/>
/// seconds of game time, after which the chain stops with an error. When the last is passed, the
/// <c>onInited</c> callbacks run on the next frame.
/// </summary>
public sealed class Mgr
{
    public const float MAX_TIMEOUT = 5.0f;
    public const string TimeoutMessage = " Init cost too much time!(5s)";

    static readonly object gate = new();
    static Mgr? instance;

    public static IWebManager? webMgr;
    public static ILoadManager? loadMgr;
    public static IAssetManager? assetMgr;
    public static IEffectManager? effectMgr;
    public static ICacheManager? cacheMgr;
    public static IMgr? uiMgr;
    public static ISceneManager? sceneMgr;
    public static IProtoManager? protoMgr;
    public static ILocalizationManager? localizationMgr;

    /// <summary>Declared for notifications; nothing fills it.</summary>
    public static IMgr? notificationMgr;
    public static ISaveManager? saveMgr;
    public static IMgr? audioMgr;
    public static IMgr? adMgr;
    public static AnalyticsManager? analyMgr;

    /// <summary>The advert manager has been created.</summary>
    public static bool isInitAdMgr;

    public readonly LinkedList<IMgr> mgrList = new();
    public readonly List<Action> onInitedCb = new();
    public float loadingSec;
    public LinkedListNode<IMgr>? currentNode;
    public LinkedListNode<IMgr>? lastInitedNode;
    readonly Action initUpdate;

    public Mgr()
    {
        initUpdate = InitUpdate;
    }

    public static Mgr inst
    {
        get
        {
            if (instance == null)
            {
                lock (gate)
                {
                    instance ??= new Mgr();
                }
            }
            return instance;
        }
    }

    /// <summary>Creates the advert manager once, through <see cref="MgrFactory.AD"/>, and starts it.</summary>
    public static void PreLoadADManager()
    {
        if (isInitAdMgr)
        {
            return;
        }
        if (MgrFactory.AD == null)
        {
            Log.Info("No advert manager is registered; adverts are off");
            return;
        }
        isInitAdMgr = true;
        adMgr = MgrFactory.AD();
        adMgr.Init();
    }

    /// <summary>Forgets the registry, every slot and the advert flag, so another engine loop can boot from scratch.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            instance = null;
        }
        webMgr = null;
        loadMgr = null;
        assetMgr = null;
        effectMgr = null;
        cacheMgr = null;
        uiMgr = null;
        sceneMgr = null;
        protoMgr = null;
        localizationMgr = null;
        notificationMgr = null;
        saveMgr = null;
        audioMgr = null;
        adMgr = null;
        analyMgr = null;
        isInitAdMgr = false;
    }

    /// <summary>Creates and registers the managers, then starts the chain; <paramref name="onInited"/> runs when it is done.</summary>
    public void Init(Action onInited)
    {
        RegisterChain();
        StartChain(onInited);
    }

    public void Add(IMgr m) => mgrList.AddLast(m);

    /// <summary>Starts walking the managers added so far; does nothing while the application quits.</summary>
    public void StartChain(Action onInited)
    {
        onInitedCb.Add(onInited);
        SupportBehavior? hub = SupportBehavior.inst;
        if (hub == null)
        {
            return;
        }
        hub.m_onUpdate.Add(initUpdate);
        currentNode = mgrList.First;
    }

    /// <summary>One step of the chain: at most one manager is passed per frame.</summary>
    public void InitUpdate()
    {
        if (currentNode == null)
        {
            SupportBehavior.inst?.m_onUpdate.Remove(initUpdate);
            foreach (Action cb in onInitedCb.ToArray())
            {
                cb();
            }
            return;
        }
        IMgr m = currentNode.Value;
        if (currentNode != lastInitedNode)
        {
            lastInitedNode = currentNode;
            m.Init();
        }
        if (m.IsInited() || m.CanSkip())
        {
            loadingSec = 0;
            currentNode = currentNode.Next;
            return;
        }
        loadingSec += Time.DeltaTime;
        if (loadingSec >= MAX_TIMEOUT)
        {
            string message = m.GetType().Name + TimeoutMessage;
            Log.Error(message);
            SupportBehavior.inst?.m_onUpdate.Remove(initUpdate);
            throw new InvalidOperationException(message);
        }
    }

    /// <summary>Stops the chain and disposes every manager in list order.</summary>
    public void Dispose()
    {
        SupportBehavior.inst?.m_onUpdate.Remove(initUpdate);
        foreach (IMgr m in mgrList)
        {
            m.Dispose();
        }
    }

    void RegisterChain()
    {
        var web = new WebManager();
        webMgr = web;
        Add(web);
        var load = new LoadManager();
        loadMgr = load;
        Add(load);
        var asset = new AssetManager(load);
        assetMgr = asset;
        Add(asset);
        var proto = new StaticProtoDataManager();
        protoMgr = proto;
        Add(proto);
        saveMgr = MgrFactory.Save?.Invoke(load);
        AddIf(saveMgr);
        var effect = new EffectManager(asset);
        effectMgr = effect;
        Add(effect);
        var cache = new CacheManager(asset);
        cacheMgr = cache;
        Add(cache);
        uiMgr = MgrFactory.UI?.Invoke(asset, cache, eUIType.CanvasUI);
        AddIf(uiMgr);
        var scene = new SceneManager(cache);
        sceneMgr = scene;
        Add(scene);
        var localization = new LocalizationManager(asset, eUIType.CanvasUI);
        localizationMgr = localization;
        Add(localization);
        audioMgr = MgrFactory.Audio?.Invoke(asset, saveMgr);
        AddIf(audioMgr);
        analyMgr = MgrFactory.Analytics?.Invoke();
        AddIf(analyMgr);
    }

    void AddIf(IMgr? m)
    {
        if (m != null)
        {
            Add(m);
        }
    }
}
