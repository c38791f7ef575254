using IdleRange.Engine.UI;

namespace IdleRange.Engine;

/// <summary>
/// The frame loop and everything it owns: one run of the game. The static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="Prefs"/> ...) read the run in scope, which the host that steps the run
/// sets: making a loop puts it in scope for the flow that made it, and each frame puts it in scope on its
/// thread and in the flow that stepped it, from where it flows into the tasks, timers and threads that
/// flow starts. With no run in scope a facade throws and says so; it never answers from another run.
/// Hosts (the desktop backend, the headless host) feed it input and real time and call <see cref="RunFrame"/>.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    [ThreadStatic]
    static EngineLoop? stepping;

    static readonly AsyncLocal<EngineLoop?> flowing = new();

    readonly LoopSystems systems = new();
    readonly bool ownsLogFile;
    double fixedAccumulator;

    public EngineLoop(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        flowing.Value = this;
        string data = options.DataPath ?? EngineOptions.DefaultDataPath(options.AppName);
        string assets = options.AssetsPath ?? EngineOptions.DefaultAssetsPath();
        Directory.CreateDirectory(data);
        if (options.LogToFile)
        {
            Log.OpenFile(Path.Combine(data, "logs"));
            ownsLogFile = true;
        }
        App = new AppServices(data, assets)
        {
            Language = options.Language ?? options.DesktopLanguage ?? SystemLanguages.Detect(),
            LanguageOverridden = options.Language != null,
        };
        Time = new TimeState();
        Input = new InputState();
        Context = new MainThreadContext();
        Delays = new DelayQueue(Time);
        Random = new Random(options.Seed ?? Environment.TickCount);
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Time);
        Destruction = new Destruction(this);
        Scenes = new SceneRegistry(this);
        Resources = new ResourceStore(assets);
        Prefs = new PrefsStore(data);
        RenderWorld = new RenderWorld();
        Audio = new AudioWorld();
        UI = new UIState();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        EngineSystems.Register(this);
    }

    /// <summary>The run the static facades read.</summary>
    public static EngineLoop Current => CurrentOrNull ?? throw new InvalidOperationException(
        "No run is in scope here: a game value was read or written outside the flow of a host (make or step a host in this flow, or start the work from it)");

    public static bool HasCurrent => CurrentOrNull != null;

    // A flow whose loop was disposed has none: it never falls back to another run's loop.
    internal static EngineLoop? CurrentOrNull =>
        stepping ?? (flowing.Value is { } own && !own.IsDisposed ? own : null);

    /// <summary>Puts this run in scope for the calling flow and the work it starts, as stepping it does.</summary>
    public void Enter() => flowing.Value = this;

    /// <summary>True once <see cref="Dispose"/> ran; the loop's objects then read as dead.</summary>
    public bool IsDisposed { get; private set; }

    public TimeState Time { get; }

    /// <summary>The run's values beyond the engine's systems, one per type (<see cref="RunScope"/>).</summary>
    public RunValues Values { get; } = new();

    public InputState Input { get; }

    public AppServices App { get; }

    public MainThreadContext Context { get; }

    public DelayQueue Delays { get; }

    public Random Random { get; internal set; }

    public BehaviourRegistry Behaviours { get; }

    public RoutineScheduler Routines { get; }

    public Destruction Destruction { get; }

    public SceneRegistry Scenes { get; }

    public ResourceStore Resources { get; }

    public PrefsStore Prefs { get; }

    /// <summary>What a backend draws: cameras, renderers, lights and render settings.</summary>
    public RenderWorld RenderWorld { get; }

    public PhysicsWorld Physics { get; }

    internal AudioWorld Audio { get; }

    internal UIState UI { get; }

    internal TweenManager Tweens { get; }

    /// <summary>Draws the frame; set by a backend (the headless host draws nothing).</summary>
    public Action? Render { get; set; }

    /// <summary>Which frames <see cref="Render"/> is called for: every one, or fewer at rest.</summary>
    public DrawPacing Drawing { get; } = new();

    /// <summary>Raised for every exception a behaviour or system threw (after it is logged).</summary>
    public event Action<Exception>? Error;

    internal event Action? Quitting;

    internal event Action<bool>? FocusChanged;

    internal event Action<bool>? PauseChanged;

    public bool IsShutDown { get; private set; }

    volatile string? quitSignal;

    /// <summary>
    /// Asks for the orderly quit from any thread (a signal handler): the host sees <see cref="QuitSignal"/>
    /// at its next turn, even while the game is minimised, and shuts the loop down as its close button does.
    /// </summary>
    public void RequestQuitFromAnyThread(string reason) => quitSignal ??= reason;

    /// <summary>Why a quit was asked for from outside the loop; null while none was.</summary>
    public string? QuitSignal => quitSignal;

    /// <summary>Hooks a step into a phase; it runs after the engine's own systems and earlier hooks of that phase.</summary>
    public void AddSystem(LoopPhase phase, Action step, string? name = null) => systems.Add(phase, name ?? "hook", step);

    public void RemoveSystem(LoopPhase phase, Action step) => systems.Remove(phase, step);

    /// <summary>The names of a phase's systems in the order they run.</summary>
    public IReadOnlyList<string> SystemOrder(LoopPhase phase) => systems.Names(phase);

    // ---------------------------------------------------------------------------------------
    // DELICATE TIMING: the order below is the frame contract that behaviours, routines, tweens,
    // physics and the tests rely on. Change it only together with the frame-order tests.
    // ---------------------------------------------------------------------------------------

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(double realDelta)
    {
        if (IsShutDown)
        {
            return;
        }
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Context.MainThreadId = Environment.CurrentManagedThreadId;
        EngineLoop? outer = stepping;
        stepping = this;
        flowing.Value = this;
        try
        {
            AdvanceClock(Math.Max(0.0, realDelta));
            Input.BeginFrame();
            if (Input.ReceivedEvents)
            {
                Drawing.Wake();
            }
            Scenes.Process();
            Destruction.Tick();
            Behaviours.BeginFrame();
            RunSystems(LoopPhase.EarlyUpdate);
            RunFixedSteps();
            Behaviours.RunUpdate();
            Delays.Tick();
            Context.Pump();
            Routines.ResumeFrame();
            RunSystems(LoopPhase.AfterRoutines);
            Behaviours.RunLateUpdate();
            RunSystems(LoopPhase.PreRender);
            if (Drawing.Decide(Time.UnscaledTime, Time.FrameUnscaledDeltaTime))
            {
                Guard(null, Render);
            }
            Routines.ResumeEndOfFrame();
            Destruction.Flush();
            if (Destruction.AnyDiedThisFrame)
            {
                Destruction.AnyDiedThisFrame = false;
                Behaviours.SweepDead();
            }
            Prefs.Tick(Time.UnscaledTime);
            if (App.QuitRequested)
            {
                Shutdown();
            }
        }
        finally
        {
            stepping = outer;
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    void AdvanceClock(double realDelta)
    {
        TimeState t = Time;
        t.FrameCount++;
        t.RealtimeSinceStartup += realDelta;
        t.UnscaledTime += realDelta;
        // Summed in double: float steps added up over an hour of frames drift away from the clock.
        double scaled = Math.Min(realDelta, t.MaximumDeltaTime) * t.TimeScale;
        t.FrameUnscaledDeltaTime = (float)realDelta;
        t.FrameDeltaTime = (float)scaled;
        t.Time += scaled;
        fixedAccumulator += scaled;
    }

    void RunFixedSteps()
    {
        TimeState t = Time;
        while (fixedAccumulator + 1e-9 >= t.FixedDeltaTime && t.TimeScale > 0f)
        {
            fixedAccumulator -= t.FixedDeltaTime;
            t.FixedTime += t.FixedDeltaTime;
            t.InFixedStep = true;
            try
            {
                Behaviours.RunFixedUpdate();
                Routines.ResumeFixed();
                RunSystems(LoopPhase.FixedStep);
            }
            finally
            {
                t.InFixedStep = false;
            }
        }
    }

    void RunSystems(LoopPhase phase)
    {
        List<LoopSystem> list = systems.In(phase);
        for (int i = 0; i < list.Count; i++)
        {
            Guard(null, list[i].Step);
        }
    }

    /// <summary>Tells behaviours that the application gained or lost focus; losing it writes the preferences.</summary>
    public void SetFocus(bool focused)
    {
        if (App.IsFocused == focused)
        {
            return;
        }
        App.IsFocused = focused;
        if (focused)
        {
            Drawing.Wake();
        }
        WithContext(() =>
        {
            FocusChanged?.Invoke(focused);
            Behaviours.Broadcast(b => b.OnApplicationFocus(focused));
        });
        if (!focused)
        {
            Prefs.TrySave();
        }
    }

    /// <summary>Tells behaviours that the application went to the background or came back; pausing writes the preferences.</summary>
    public void SetPause(bool paused)
    {
        if (App.IsPaused == paused)
        {
            return;
        }
        App.IsPaused = paused;
        WithContext(() =>
        {
            PauseChanged?.Invoke(paused);
            Behaviours.Broadcast(b => b.OnApplicationPause(paused));
        });
        if (paused)
        {
            Prefs.TrySave();
        }
    }

    internal void RequestQuit(int exitCode)
    {
        App.QuitRequested = true;
        if (exitCode != 0)
        {
            App.ExitCode = exitCode;
        }
    }

    /// <summary>Runs the quit notices once and writes the preferences; later frames do nothing.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }
        App.IsQuitting = true;
        WithContext(() =>
        {
            try
            {
                Quitting?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            Behaviours.Broadcast(b => b.OnApplicationQuit());
        });
        Prefs.TrySave();
        IsShutDown = true;
    }

    void WithContext(Action action)
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        EngineLoop? outer = stepping;
        stepping = this;
        flowing.Value = this;
        try
        {
            action();
        }
        finally
        {
            stepping = outer;
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        try
        {
            Prefs.TrySave();
        }
        finally
        {
            Prefs.Dispose();
            if (ownsLogFile)
            {
                Log.CloseFile();
            }
        }
    }

    internal static void Guard(Behaviour? owner, Action? call)
    {
        if (call == null)
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
    }

    // Takes a cached delegate and its behaviour, so a lifecycle notice makes no delegate per call.
    internal static void Guard(Behaviour owner, Action<Behaviour> call)
    {
        try
        {
            call(owner);
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
    }

    internal static void Report(Behaviour? owner, Exception e)
    {
        Log.Error(owner != null && owner.IsAlive ? $"{owner.GetType().Name} on {owner.Name}: {e}" : e.ToString());
        CurrentOrNull?.Error?.Invoke(e);
    }
}
