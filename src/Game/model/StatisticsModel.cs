using System.Globalization;

namespace IdleRange.Game.Model;

/// <summary>
/// The player's statistics over the saved <see cref="StatisticsInfo"/>: counters moved by their
/// events and the last minute's damage and kill coins. They change on every shot, so they are
/// written with the autosave and on leaving.
/// </summary>
public sealed class StatisticsModel
{
    public StatisticsInfo info = null!;

    readonly BigInteger[] coins = new BigInteger[Enum.GetValues<CoinSource>().Length];
    readonly MinuteWindow<double> recentDamage = new();
    readonly MinuteWindow<BigInteger> recentKillCoins = new();
    BigInteger bestPerMinute;
    bool changed;

    public static StatisticsModel GetStatistics(StatisticsInfo p)
    {
        var model = new StatisticsModel();
        model.Init(p);
        return model;
    }

    /// <summary>Takes the record; a damaged big-number text counts from 0 again.</summary>
    public void Init(StatisticsInfo p)
    {
        info = p;
        coins[(int)CoinSource.Kills] = Parse(p.coinsFromKills);
        coins[(int)CoinSource.LevelRewards] = Parse(p.coinsFromLevels);
        coins[(int)CoinSource.Offline] = Parse(p.coinsFromOffline);
        coins[(int)CoinSource.Bonuses] = Parse(p.coinsFromBonuses);
        bestPerMinute = Parse(p.bestCoinsPerMinute);
    }

    /// <summary>The clock the last minute is measured on: scaled game seconds.</summary>
    public Func<double> Clock { get; set; } = () => IdleRange.Engine.Time.SecondsAsDouble;

    public double PlaySeconds => info.playSeconds;

    public long NormalKills => info.normalKills;

    public long BossKills => info.bossKills;

    public long ShotsFired => info.shotsFired;

    public int HighestLevel => info.highestLevel;

    public BigInteger CoinsFrom(CoinSource source) => coins[(int)source];

    public BigInteger TotalCoins()
    {
        BigInteger sum = BigInteger.Zero;
        foreach (BigInteger c in coins)
        {
            sum += c;
        }
        return sum;
    }

    /// <summary>The best coins per minute kept, never below the current figure (which can pass it between two ticks).</summary>
    public BigInteger BestCoinsPerMinute => BigInteger.Max(bestPerMinute, CoinsPerMinute());

    public void AddPlayTime(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds))
        {
            info.playSeconds += seconds;
            changed = true;
        }
    }

    public void RecordShot()
    {
        info.shotsFired++;
        changed = true;
    }

    /// <summary>A destroyed target and the coins it paid.</summary>
    public void RecordKill(bool boss, BigInteger paid)
    {
        if (boss)
        {
            info.bossKills++;
        }
        else
        {
            info.normalKills++;
        }
        recentKillCoins.Add(Clock(), BigInteger.Max(paid, BigInteger.Zero));
        RecordCoins(CoinSource.Kills, paid);
    }

    public void RecordCoins(CoinSource source, BigInteger paid)
    {
        if (paid > 0)
        {
            coins[(int)source] += paid;
            changed = true;
        }
    }

    public void RecordDamage(float damage)
    {
        if (damage > 0 && float.IsFinite(damage))
        {
            recentDamage.Add(Clock(), damage);
        }
    }

    public void NoteLevel(int level)
    {
        if (level > info.highestLevel)
        {
            info.highestLevel = level;
            changed = true;
        }
    }

    /// <summary>Damage dealt per second over the last minute.</summary>
    public double DamagePerSecond()
    {
        double now = Clock();
        return recentDamage.Sum(now) / recentDamage.MeasuredSeconds(now);
    }

    /// <summary>Coins earned by kills per minute over the last minute.</summary>
    public BigInteger CoinsPerMinute()
    {
        double now = Clock();
        BigInteger sum = recentKillCoins.Sum(now);
        long perMille = (long)Math.Round(Seconds * 1000 / recentKillCoins.MeasuredSeconds(now));
        return sum * perMille / 1000;
    }

    /// <summary>Once a second: the current figure, over a whole minute or the part measured so far, can set a new best.</summary>
    public void Tick()
    {
        BigInteger perMinute = CoinsPerMinute();
        if (perMinute > bestPerMinute)
        {
            bestPerMinute = perMinute;
            changed = true;
        }
    }

    /// <summary>Writes the record when anything changed since the last write.</summary>
    public void SaveIfChanged()
    {
        if (changed)
        {
            Save();
        }
    }

    public void Save()
    {
        info.coinsFromKills = Text(CoinSource.Kills);
        info.coinsFromLevels = Text(CoinSource.LevelRewards);
        info.coinsFromOffline = Text(CoinSource.Offline);
        info.coinsFromBonuses = Text(CoinSource.Bonuses);
        info.bestCoinsPerMinute = bestPerMinute.ToString(CultureInfo.InvariantCulture);
        DataStatic.saveMgr.Save(info);
        changed = false;
    }

    const double Seconds = MinuteWindow<double>.Seconds;

    string Text(CoinSource source) => coins[(int)source].ToString(CultureInfo.InvariantCulture);

    static BigInteger Parse(string? text) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out BigInteger v) && v >= 0 ? v : BigInteger.Zero;
}
