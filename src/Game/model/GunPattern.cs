namespace IdleRange.Game.Model;

/// <summary>
/// How a gun index fires: bullets per shot (0 none, -1 one per barrel), spread in degrees, casing
/// scale, bonus rate and the rate restore threshold. A column of <see cref="GunTable"/>.
/// </summary>
public readonly record struct GunPattern(int Bullets, float Spread, float CasingScale, float BonusRate, float RestoreThreshold)
{
    public const int PerBarrel = -1;

    /// <summary>The Gatling's barrels, each firing one bullet a shot.</summary>
    public const int GatlingBarrels = 6;

    /// <summary>One bullet, a casing, the usual bonus rate.</summary>
    public static readonly GunPattern Standard = new(1, 1f, 10f, 10f, 10f);

    /// <summary>The shotgun block's unused places fire nothing.</summary>
    static readonly GunPattern silent = new(0, 0f, 0f, 10f, 10f);

    public bool IsGatling => Bullets == PerBarrel;

    /// <summary>Bullets one shot fires: the pattern's count, or one per barrel.</summary>
    public int BulletsPerShot => IsGatling ? GatlingBarrels : Bullets;

    /// <summary>The table's pattern of the gun; an index outside the table fires the standard pattern, none in the shotgun block's unused places.</summary>
    public static GunPattern For(int gunIndex) =>
        GunTable.Find(gunIndex)?.Pattern ?? (GunTable.IsEmptyShotgunPlace(gunIndex) ? silent : Standard);
}
