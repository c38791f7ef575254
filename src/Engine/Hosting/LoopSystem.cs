namespace IdleRange.Engine;

/// <summary>A named step that runs once in its phase of every frame.</summary>
readonly record struct LoopSystem(string Name, Action Step);
