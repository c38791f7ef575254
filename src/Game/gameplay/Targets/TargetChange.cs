namespace IdleRange.Game.Gameplay.Targets;

/// <summary>
/// <see cref="Events.OnEnemyChange"/>, typed: the target that became the front one or whose hit
/// points changed. The wire stays { target }, one array per target reused for every change.
/// </summary>
public readonly record struct TargetChange(Enemy Target)
{
    public static void Raise(Enemy target) => EvtDispatcher.Trigger(Events.OnEnemyChange, target.ChangePayload);

    public static bool TryRead(object[] payload, out TargetChange change)
    {
        if (payload.Length > 0 && payload[0] is Enemy target)
        {
            change = new TargetChange(target);
            return true;
        }
        change = default;
        return false;
    }
}
