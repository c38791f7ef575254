namespace IdleRange.Game.Model;

/// <summary>
/// How a gun index fires: bullets per shot (0 = none; -1 = one per barrel), spread in degrees,
/// casing scale (0 = no casing), the rate during the shot-speed bonus and the rate at or above
/// which a deactivated gun goes back to its normal rate. The guns' own patterns are a column of
/// <see cref="GunTable"/>.
/// </summary>
public readonly record struct GunPattern(int Bullets, float Spread, float CasingScale, float BonusRate, float RestoreThreshold)
{
    public const int PerBarrel = -1;

    /// <summary>The Gatling's barrels, each firing one bullet a shot.</summary>
    public const int GatlingBarrels = 6;

    /// <summary>One bullet, a casing, the usual bonus rate.</summary>
    public static readonly GunPattern Standard = new(1, 1f, 10f, 10f, 10f);

    /// <summary>Shotgun indices past the row's three fire nothing.</summary>
    static readonly GunPattern silent = new(0, 0f, 0f, 10f, 10f);

    public bool IsGatling => Bullets == PerBarrel;

    /// <summary>Bullets one shot fires: the pattern's count, or one per barrel.</summary>
    public int BulletsPerShot => IsGatling ? GatlingBarrels : Bullets;

    /// <summary>The table's pattern of the gun; an index outside the table fires the standard pattern (none for 103-199).</summary>
    public static GunPattern For(int gunIndex) =>
        GunTable.Find(gunIndex)?.Pattern ?? (gunIndex is >= 103 and <= 199 ? silent : Standard);
}
