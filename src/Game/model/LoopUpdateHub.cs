using IdleRange.Engine;

namespace IdleRange.Game.Model;

/// <summary>Every-frame callbacks as a system of the current engine loop, after the routines.</summary>
public sealed class LoopUpdateHub : IUpdateHub
{
    public void AddUpdate(Action cb) => EngineLoop.Current.AddSystem(LoopPhase.AfterRoutines, cb);

    public void RemoveUpdate(Action cb) => EngineLoop.Current.RemoveSystem(LoopPhase.AfterRoutines, cb);
}
