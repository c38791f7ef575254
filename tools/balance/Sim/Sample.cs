namespace IdleRange.Balance.Sim;

/// <summary>One row of a run's time series; income figures are totals since the start of the run.</summary>
public sealed record Sample
{
    public double Hours { get; init; }

    /// <summary>Hours the player was there so far.</summary>
    public double PlayHours { get; init; }

    public DateTime Calendar { get; init; }

    public bool Present { get; init; }

    public int Level { get; init; }

    public double Coins { get; init; }

    public int ProfitLvl { get; init; }

    public int DamageLvl { get; init; }

    public int ExpLvl { get; init; }

    public int Gun { get; init; }

    public int GunsOwned { get; init; }

    public double KillsPerSecond { get; init; }

    public double IncomeKills { get; init; }

    public double IncomeClaims { get; init; }

    public double IncomeOffline { get; init; }

    public double IncomeAdverts { get; init; }

    public int AdvertsToday { get; init; }

    public int AdvertsTotal { get; init; }

    /// <summary>
    /// Empty when no front target is alive; FrontIsBoss is then false and FrontMaxHp 0.
    /// </summary>
    public string FrontColour { get; init; } = "";
    public bool FrontIsBoss { get; init; }

    public double FrontMaxHp { get; init; }

    public double DamagePerSecond { get; init; }

    /// <summary>Damage per second as it would have been without the triple-damage buff.</summary>
    public double PlainDamagePerSecond { get; init; }

    public double HealPerSecond { get; init; }

    /// <summary>
    /// The next gun counts here only once the player's level allows it.
    /// </summary>
    public double CheapestPrice { get; init; }

    /// <summary>
    /// Counts coins from kills only; claims, offline rewards and adverts are left out.
    /// </summary>
    public double IncomePerSecond { get; init; }

    /// <summary>Targets (bosses included) that left the front unbeaten since the start of the run.</summary>
    public int WalkOffs { get; init; }
}
