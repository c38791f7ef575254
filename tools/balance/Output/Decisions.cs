using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>
/// A run's purchase decisions that change something: purchases a few seconds apart are one visit to
/// the buttons, and a damage upgrade bought while every ordinary target already fell to one hit is
/// left out.
/// </summary>
public static class Decisions
{
    /// <summary>Purchases at most this many seconds of play after the previous one belong to its decision.</summary>
    public const double JoinSeconds = 5;

    /// <summary>The first purchase of each decision.</summary>
    public static List<RunEvent> Of(RunResult run)
    {
        var decisions = new List<RunEvent>();
        double last = double.NegativeInfinity;
        foreach (RunEvent e in run.Events.Where(Plots.IsPurchase))
        {
            if (e.Detail.Contains(RunRecorder.OneHitAlready, StringComparison.Ordinal))
            {
                continue;
            }
            if ((e.PlayHours - last) * 3600 > JoinSeconds)
            {
                decisions.Add(e);
            }
            last = e.PlayHours;
        }
        return decisions;
    }

    /// <summary>
    /// Minutes of play between consecutive decisions, each with the decision that opened it; the last
    /// decision opens a gap to the end of the run, since a player who never buys again waits too.
    /// </summary>
    public static List<(RunEvent After, double Minutes)> Gaps(RunResult run)
    {
        List<RunEvent> d = Of(run);
        var gaps = new List<(RunEvent, double)>();
        for (int i = 1; i < d.Count; i++)
        {
            gaps.Add((d[i - 1], (d[i].PlayHours - d[i - 1].PlayHours) * 60));
        }
        if (d.Count > 0 && run.Samples.Count > 0 && run.Samples[^1].PlayHours > d[^1].PlayHours)
        {
            gaps.Add((d[^1], (run.Samples[^1].PlayHours - d[^1].PlayHours) * 60));
        }
        return gaps;
    }
}
