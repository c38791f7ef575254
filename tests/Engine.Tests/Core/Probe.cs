namespace IdleRange.Engine.Tests.Core;

/// <summary>Records every lifecycle call as "Call@frame" so tests can read the order back.</summary>
public class Probe : Behaviour
{
    public List<string> Calls = new();

    /// <summary>Runs at the end of each update; tests use it to act in the middle of a frame.</summary>
    public Action<Probe>? OnUpdate;

    /// <summary>The calls with these names, in order.</summary>
    public List<string> Of(params string[] names) =>
        Calls.Where(c => names.Contains(c[..c.IndexOf('@')])).ToList();

    public int CountOf(string name) => Of(name).Count;

    public void Record(string what) => Calls.Add($"{what}@{Time.FrameCount}");

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start() => Record("Start");

    protected override void FixedUpdate() => Record("FixedUpdate");

    protected override void Update()
    {
        Record("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Record("LateUpdate");

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Record(hasFocus ? "Focus" : "FocusLost");

    protected override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");

    protected override void OnApplicationQuit() => Record("Quit");
}
