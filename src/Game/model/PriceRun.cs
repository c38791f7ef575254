namespace IdleRange.Game.Model;

/// <summary>
/// The exact running totals of one upgrade's next level prices from a start level, added only as
/// far as asked. All are dropped when the start level or balance changes, so a refresh on every
/// kill is a look-up.
/// </summary>
public sealed class PriceRun(UpgradeKind kind)
{
    readonly List<BigInteger> totals = [BigInteger.Zero];
    int start = -1;
    GameTuning? tuning;

    public UpgradeKind Kind { get; } = kind;

    /// <summary>The price of <paramref name="levels"/> levels bought from <paramref name="level"/> on.</summary>
    public BigInteger Total(int level, int levels)
    {
        From(level);
        while (totals.Count <= levels)
        {
            Extend();
        }
        return totals[levels];
    }

    /// <summary>The most levels from <paramref name="level"/> on, at most <paramref name="limit"/>, whose total <paramref name="coins"/> pay.</summary>
    public int MostAffordable(int level, BigInteger coins, int limit)
    {
        From(level);
        while (totals.Count <= limit && totals[^1] <= coins)
        {
            Extend();
        }
        // The totals only grow, so the affordable ones are a prefix.
        int lo = 0, hi = Math.Min(limit, totals.Count - 1);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (totals[mid] <= coins)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return lo;
    }

    void From(int level)
    {
        if (level == start && ReferenceEquals(tuning, GameTuning.Current))
        {
            return;
        }
        start = level;
        tuning = GameTuning.Current;
        totals.Clear();
        totals.Add(BigInteger.Zero);
    }

    void Extend() => totals.Add(totals[^1] + UpgradeLevels.Cost(Kind, start + totals.Count - 1));
}
