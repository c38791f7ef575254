/*
 * Decides whether the player is there by following absences forward from the asked time until one
 * no longer applies. Each step applies the periodic or session cycle, counted from the run's
 * start, then the night, read from the clock hour. Nothing is remembered between calls, so times
 * may be asked in any order.
 */
using IdleRange.Balance.Profiles;

namespace IdleRange.Balance.Sim;

/// <summary>Turns a profile's attention into "there now" or "away until" on the simulated calendar.</summary>
public sealed class AttentionSchedule
{
    readonly Attention attention;
    readonly DateTime start;

    public AttentionSchedule(Attention attention, DateTime start)
    {
        this.attention = attention;
        this.start = start;
    }

    /// <summary>Whether the player is there at <paramref name="now"/>; if not, when they come back.</summary>
    public bool IsPresent(DateTime now, out DateTime back)
    {
        back = now;
        // A return can land in another absence, such as a morning inside a session's off hours, so
        // the new time is tested again, up to eight times.
        for (int guard = 0; guard < 8; guard++)
        {
            DateTime next = AwayUntil(back);
            if (next <= back)
            {
                break;
            }
            back = next;
        }
        return back <= now;
    }

    /// <summary>
    /// Returns t itself when no absence covers it.
    /// </summary>
    DateTime AwayUntil(DateTime t)
    {
        DateTime until = t;
        double since = (t - start).TotalMinutes;
        switch (attention.Kind)
        {
            case AttentionKind.Periodic:
                {
                    double every = Math.Max(1, attention.EveryMinutes);
                    double into = since % every;
                    // With 30 and 2, minute 40 is 10 into its cycle, so the return is at minute
                    // 60.
                    if (into >= attention.VisitMinutes)
                    {
                        until = t.AddMinutes(every - into);
                    }
                    break;
                }
            case AttentionKind.Sessions:
                {
                    double cycle = (attention.OnHours + attention.OffHours) * 60;
                    double into = cycle > 0 ? since % cycle : 0;
                    if (into >= attention.OnHours * 60)
                    {
                        until = t.AddMinutes(cycle - into);
                    }
                    break;
                }
        }
        if (attention.NightsAway && IsNight(until))
        {
            DateTime morning = until.Date.AddHours(attention.NightEndsHour);
            // At 23:30 that day's 07:00 has passed; at 03:00 it is still ahead.
            if (morning <= until)
            {
                morning = morning.AddDays(1);
            }
            until = morning;
        }
        return until;
    }

    bool IsNight(DateTime t)
    {
        int h = t.Hour;
        int a = attention.NightStartsHour;
        int b = attention.NightEndsHour;
        // Hours 23 to 7 wrap past midnight; equal hours give no night.
        return a <= b ? h >= a && h < b : h >= a || h < b;
    }
}
