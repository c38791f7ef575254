namespace IdleRange.Engine;

/// <summary>
/// Scenes by name: builders registered once per process (<see cref="Replace"/> overrides one per
/// loop), loaded copies per loop. Loads apply at frame start: a request in frame N reports 0.5 in
/// N+1 and is done in N+2.
/// </summary>
public sealed class SceneRegistry
{
    static readonly Dictionary<string, Action<Scene>> builders = new();
    readonly Dictionary<string, Action<Scene>> own = new();
    readonly List<Scene> loaded = new();
    readonly List<SceneOperation> pending = new();
    readonly Scene kept = new("DontDestroyOnLoad");
    readonly EngineLoop loop;
    Scene? building;
    readonly List<GameObject> keptByBuild = new();

    internal SceneRegistry(EngineLoop loop)
    {
        this.loop = loop;
        Active = new Scene("Untitled");
        loaded.Add(Active);
    }

    /// <summary>Registers (or replaces) the builder that fills a scene when it loads.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        lock (builders)
        {
            builders[name] = builder;
        }
    }

    public static bool IsRegistered(string name)
    {
        lock (builders)
        {
            return builders.ContainsKey(name);
        }
    }

    /// <summary>Makes this loop build the named scene with <paramref name="builder"/>; other loops keep the registered one.</summary>
    public void Replace(string name, Action<Scene> builder) => own[name] = builder;

    /// <summary>The scene new objects go to; changes with single-mode loads.</summary>
    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Loaded scenes, then the scene of objects kept across loads.</summary>
    public IEnumerable<Scene> AllScenes
    {
        get
        {
            for (int i = 0; i < loaded.Count; i++)
            {
                yield return loaded[i];
            }
            yield return kept;
        }
    }

    internal Scene SceneForNewObjects => building ?? Active;

    public Scene? GetSceneByName(string name) => loaded.Find(s => s.Name == name);

    public bool IsLoaded(string name) => GetSceneByName(name) != null;

    public void SetActive(Scene scene)
    {
        if (loaded.Contains(scene))
        {
            Active = scene;
        }
    }

    public SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, false, mode);
        pending.Add(op);
        return op;
    }

    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(name, true, LoadSceneMode.Additive);
        pending.Add(op);
        return op;
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.IsTemplate || root.Scene == kept)
        {
            return;
        }
        if (building != null && root.Scene == building)
        {
            keptByBuild.Add(root);
        }
        root.Scene?.RemoveRoot(root);
        SetScene(root, kept);
        kept.AddRoot(root);
    }

    /// <summary>Advances pending operations one stage; called by the loop at the start of a frame.</summary>
    internal void Process()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var now = pending.ToArray();
        foreach (SceneOperation op in now)
        {
            if (op.stage++ == 0)
            {
                op.Progress = 0.5f;
                continue;
            }
            pending.Remove(op);
            if (op.IsUnload)
            {
                Unload(op);
            }
            else
            {
                Load(op);
            }
            op.Finish();
        }
    }

    void Load(SceneOperation op)
    {
        if (!own.TryGetValue(op.SceneName, out Action<Scene>? builder))
        {
            lock (builders)
            {
                builders.TryGetValue(op.SceneName, out builder);
            }
        }
        if (builder == null)
        {
            op.Error = $"Scene '{op.SceneName}' is not registered";
            Log.Error(op.Error);
            return;
        }
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (Scene s in loaded.ToArray())
            {
                DestroyScene(s);
            }
        }
        var scene = new Scene(op.SceneName);
        loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || loaded.Count == 1)
        {
            Active = scene;
        }
        building = scene;
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            op.Error = $"Scene '{op.SceneName}' failed to build: {e.Message}";
            Log.Error(op.Error);
            Log.Exception(e);
            Discard(scene);
        }
        finally
        {
            building = null;
            keptByBuild.Clear();
        }
    }

    /// <summary>Destroys what a failed build made, the objects it kept across loads included, so none of it stays loaded.</summary>
    void Discard(Scene scene)
    {
        foreach (GameObject root in keptByBuild)
        {
            if (root.IsAlive && root.Scene == kept)
            {
                loop.Destruction.DestroyNow(root);
            }
        }
        DestroyScene(scene);
        if (Active == scene)
        {
            Active = loaded.Count > 0 ? loaded[0] : NewEmpty();
        }
    }

    void Unload(SceneOperation op)
    {
        Scene? scene = GetSceneByName(op.SceneName);
        if (scene == null)
        {
            op.Error = $"Scene '{op.SceneName}' is not loaded";
            Log.Warning(op.Error);
            return;
        }
        DestroyScene(scene);
        if (Active == scene)
        {
            Active = loaded.Count > 0 ? loaded[0] : NewEmpty();
        }
    }

    Scene NewEmpty()
    {
        var s = new Scene("Untitled");
        loaded.Add(s);
        return s;
    }

    void DestroyScene(Scene scene)
    {
        foreach (GameObject root in scene.RootObjects.ToArray())
        {
            loop.Destruction.DestroyNow(root);
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (Transform c in go.Transform.children)
        {
            SetScene(c.GameObject, scene);
        }
    }
}
