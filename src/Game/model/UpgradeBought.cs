namespace IdleRange.Game.Model;

/// <summary>
/// <see cref="Events.OnUpgradeBought"/>, typed: one per purchase, whatever the number of levels it
/// bought. The wire is { kind, levels, cost }.
/// </summary>
public readonly record struct UpgradeBought(UpgradeKind Kind, int Levels, BigInteger Cost)
{
    public static void Raise(UpgradeKind kind, int levels, BigInteger cost) =>
        EvtDispatcher.Trigger(Events.OnUpgradeBought, new object[] { kind, levels, cost });

    /// <summary>Reads a payload; false when it is not one of these.</summary>
    public static bool TryRead(object[] payload, out UpgradeBought bought)
    {
        if (payload.Length > 2 && payload[0] is UpgradeKind kind && payload[1] is int levels && payload[2] is BigInteger cost)
        {
            bought = new UpgradeBought(kind, levels, cost);
            return true;
        }
        bought = default;
        return false;
    }
}
