namespace IdleRange.Game.Model;

/// <summary><see cref="Events.OnShowDamage"/>, typed: the world point near the target and the damage dealt. The wire stays { at, damage }.</summary>
public readonly record struct DamageShown(Vector3 At, float Damage)
{
    public static void Raise(Vector3 at, float damage) => EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { at, damage });

    /// <summary>Reads a payload; false when it is not a point and a damage.</summary>
    public static bool TryRead(object[] payload, out DamageShown shown)
    {
        if (payload.Length >= 2 && payload[0] is Vector3 at && payload[1] is float damage)
        {
            shown = new DamageShown(at, damage);
            return true;
        }
        shown = default;
        return false;
    }
}
