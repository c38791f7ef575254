namespace IdleRange.Game.Model;

/// <summary>
/// Sums of values over the last minute of a clock in one-second buckets, and their rate over the
/// time measured so far (at least <see cref="MinSeconds"/>, so the first hits make no wild figure),
/// or the whole minute after.
/// </summary>
public sealed class MinuteWindow<T> where T : INumber<T>
{
    public const int Seconds = 60;
    public const double MinSeconds = 10;

    readonly T[] buckets = new T[Seconds];
    long newest = long.MinValue;
    double started;

    public void Add(double now, T value)
    {
        Advance(now);
        buckets[Index(newest)] += value;
    }

    /// <summary>The sum of the values of the last minute.</summary>
    public T Sum(double now)
    {
        Advance(now);
        T sum = T.Zero;
        foreach (T v in buckets)
        {
            sum += v;
        }
        return sum;
    }

    /// <summary>Seconds the current sum stands for.</summary>
    public double MeasuredSeconds(double now)
    {
        Advance(now);
        return Math.Clamp(now - started, MinSeconds, Seconds);
    }

    /// <summary>True once a whole minute lies behind the first value.</summary>
    public bool IsFull(double now) => newest != long.MinValue && now - started >= Seconds;

    void Advance(double now)
    {
        long second = (long)Math.Floor(now);
        if (newest == long.MinValue)
        {
            newest = second;
            started = now;
            return;
        }
        if (second <= newest)
        {
            return;
        }
        long gap = Math.Min(second - newest, Seconds);
        for (long s = 1; s <= gap; s++)
        {
            buckets[Index(newest + s)] = T.Zero;
        }
        newest = second;
    }

    static int Index(long second) => (int)(((second % Seconds) + Seconds) % Seconds);
}
