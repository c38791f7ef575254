namespace IdleRange.Engine;

/// <summary>
/// The engine's own systems, registered in one place in the order they run within each phase;
/// steps hooked in later with <see cref="EngineLoop.AddSystem"/> run after them.
/// </summary>
static class EngineSystems
{
    public const string Audio = "Audio";
    public const string UI = "UI";
    public const string Physics = "Physics";
    public const string Tweens = "Tweens";

    public static void Register(EngineLoop loop)
    {
        // Sounds already going advance first, so a sound started anywhere in a frame first advances in the next.
        loop.AddSystem(LoopPhase.EarlyUpdate, loop.Audio.Tick, Audio);
        loop.AddSystem(LoopPhase.EarlyUpdate, loop.UI.EarlyUpdate, UI);
        loop.AddSystem(LoopPhase.FixedStep, loop.Physics.Step, Physics);
        loop.AddSystem(LoopPhase.AfterRoutines, loop.Tweens.Step, Tweens);
    }
}
