/*
 * Selects which absence rule AttentionSchedule applies; Always adds none of its own.
 */
namespace IdleRange.Balance.Profiles;

public enum AttentionKind
{
    Always,
    Periodic,
    Sessions,
}
