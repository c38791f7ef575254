namespace IdleRange.Balance.Sim;

/// <summary>
/// The simulated wall calendar every "now" of the game reads while a run lasts: it moves with the
/// frames the player is present for, and jumps over the time the player is away.
/// </summary>
public sealed class CalendarClock
{
    public CalendarClock(DateTime start)
    {
        Start = start;
        Now = start;
    }

    public DateTime Start { get; }

    public DateTime Now { get; private set; }

    /// <summary>Simulated seconds since the start of the run.</summary>
    public double Elapsed => (Now - Start).TotalSeconds;

    public void Advance(double seconds) => Now = Now.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
