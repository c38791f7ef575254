namespace IdleRange.Engine;

/// <summary>Points of the frame where engine systems (physics, tweens, UI input) hook in.</summary>
public enum LoopPhase
{
    /// <summary>Before behaviours update, after input and starts (UI pointer events).</summary>
    EarlyUpdate,

    /// <summary>Inside each fixed step, after fixed updates and fixed-step routines (physics).</summary>
    FixedStep,

    /// <summary>After updates and routines, before late updates (tweens).</summary>
    AfterRoutines,

    /// <summary>After late updates, before drawing.</summary>
    PreRender,
}
