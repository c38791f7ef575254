namespace TORVENFramework;

/// <summary>
/// The registry of the framework's managers and their start-up chain: created in a fixed order,
/// then started one per frame, each waited for at most <see cref="MAX_TIMEOUT"/> s. The
/// <c>onInited</c> callbacks run the frame after the last.
/// </summary>
public sealed class Mgr
{
    // Each manager receives the ones created before it and is waited for until ready or skippable;
    // past MAX_TIMEOUT seconds of game time the chain stops with an error.
    public const float MAX_TIMEOUT = 5.0f;
    public const string TimeoutMessage = " Init cost too much time!(5s)";

    static MgrSlots S => MgrSlots.Current;

    public static IWebManager? webMgr { get => S.webMgr; set => S.webMgr = value; }
    public static ILoadManager? loadMgr { get => S.loadMgr; set => S.loadMgr = value; }
    public static IAssetManager? assetMgr { get => S.assetMgr; set => S.assetMgr = value; }
    public static IEffectManager? effectMgr { get => S.effectMgr; set => S.effectMgr = value; }
    public static ICacheManager? cacheMgr { get => S.cacheMgr; set => S.cacheMgr = value; }
    public static IMgr? uiMgr { get => S.uiMgr; set => S.uiMgr = value; }
    public static ISceneManager? sceneMgr { get => S.sceneMgr; set => S.sceneMgr = value; }
    public static IProtoManager? protoMgr { get => S.protoMgr; set => S.protoMgr = value; }
    public static ILocalizationManager? localizationMgr { get => S.localizationMgr; set => S.localizationMgr = value; }

    /// <summary>Declared for notifications; nothing fills it.</summary>
    public static IMgr? notificationMgr { get => S.notificationMgr; set => S.notificationMgr = value; }
    public static ISaveManager? saveMgr { get => S.saveMgr; set => S.saveMgr = value; }
    public static IMgr? audioMgr { get => S.audioMgr; set => S.audioMgr = value; }
    public static IMgr? adMgr { get => S.adMgr; set => S.adMgr = value; }
    public static AnalyticsManager? analyMgr { get => S.analyMgr; set => S.analyMgr = value; }

    /// <summary>The advert manager has been created.</summary>
    public static bool isInitAdMgr { get => S.isInitAdMgr; set => S.isInitAdMgr = value; }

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
            MgrSlots slots = S;
            lock (slots)
            {
                return slots.registry ??= new Mgr();
            }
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
    public static void Reset() => MgrSlots.Reset();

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
