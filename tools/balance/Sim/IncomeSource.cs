namespace IdleRange.Balance.Sim;

/// <summary>Where coins came from.</summary>
public enum IncomeSource
{
    Kills,
    Claims,
    Offline,
    Adverts,
}
