namespace IdleRange.Game.Gameplay.Targets;

/// <summary>
/// <see cref="Events.OnEnemyChange"/>, typed: the target that became the front one or whose hit
/// points changed. The wire stays { target }, one array per target reused for every change.
/// </summary>
public static class TargetChange
{
    public static void Raise(Enemy target) => EvtDispatcher.Trigger(Events.OnEnemyChange, target.ChangePayload);

    /// <summary>The target a payload names, or null.</summary>
    public static Enemy? Read(object[] payload) => payload.Length > 0 ? payload[0] as Enemy : null;
}
