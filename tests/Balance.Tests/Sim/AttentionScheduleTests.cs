/*
 * Checks, for players who are around constantly, in periodic visits, in sessions or away at night,
 * whether they are present at a given time and when they are next there. For a present player the
 * time back is the moment asked about.
 */
using IdleRange.Balance.Profiles;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Tests.Sim;

public sealed class AttentionScheduleTests
{
    static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0);

    /// <summary>
    /// Several cases sit at the edges: a 2-minute visit is over at minute 2, and a 2-hour session
    /// ends at minute 120, with the next after 2 + 6 hours, at 480. 13.9 hours after 09:00 is
    /// 22:54, not yet night.
    /// </summary>
    public static TheoryData<Attention, double, bool, double> Cases => new()
    {
        // attention, minutes after the start, there?, minutes after the start when back
        { new Attention(), 600, true, 600 },
        { new Attention { Kind = AttentionKind.Periodic, EveryMinutes = 30, VisitMinutes = 2 }, 1, true, 1 },
        { new Attention { Kind = AttentionKind.Periodic, EveryMinutes = 30, VisitMinutes = 2 }, 2, false, 30 },
        { new Attention { Kind = AttentionKind.Periodic, EveryMinutes = 30, VisitMinutes = 2 }, 59, false, 60 },
        { new Attention { Kind = AttentionKind.Sessions, OnHours = 2, OffHours = 6 }, 119, true, 119 },
        { new Attention { Kind = AttentionKind.Sessions, OnHours = 2, OffHours = 6 }, 120, false, 480 },
        // 23:30 is night: back at 07:00 the next morning (22 hours after the 09:00 start).
        { new Attention { NightsAway = true }, 14.5 * 60, false, 22 * 60 },
        { new Attention { NightsAway = true }, 13.9 * 60, true, 13.9 * 60 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePlayerIsThereOrSaysWhenTheyComeBack(Attention attention, double minutes, bool present, double backMinutes)
    {
        var schedule = new AttentionSchedule(attention, Start);

        bool there = schedule.IsPresent(Start.AddMinutes(minutes), out DateTime back);

        Assert.Equal(present, there);
        Assert.Equal(Start.AddMinutes(backMinutes), back, TimeSpan.FromSeconds(1));
    }
}
