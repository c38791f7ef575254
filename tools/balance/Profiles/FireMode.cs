/*
 * Read from profile JSON by name, such as "hold"; Fire starts at Auto.
 */
namespace IdleRange.Balance.Profiles;

public enum FireMode
{
    Auto,
    Hold,
    Tap,
}
