namespace IdleRange.Game.Gameplay.Guns;

/// <summary>
/// How a gun index fires: bullets per shot (0 = none; -1 = one per barrel), spread in degrees,
/// casing scale (0 = no casing), the rate during the shot-speed bonus and the rate at or above
/// which a deactivated gun goes back to its normal rate.
/// </summary>
public readonly record struct GunPattern(int Bullets, float Spread, float CasingScale, float BonusRate, float RestoreThreshold)
{
    public const int GatlingIndex = 1000;
    public const int GrenadeIndex = 206;
    public const int RocketIndex = 500;
    public const int PerBarrel = -1;

    public bool IsGatling => Bullets == PerBarrel;

    public static GunPattern For(int gunIndex) => gunIndex switch
    {
        100 => new(5, 7f, 5f, 8f, 7f),
        101 => new(5, 5.5f, 5f, 8f, 7f),
        102 => new(5, 4f, 5f, 8f, 7f),
        >= 103 and <= 199 => new(0, 0f, 0f, 10f, 10f),
        GrenadeIndex => new(1, 1f, 0f, 10f, 10f),
        400 or 401 or 410 => new(1, 1f, 10f, 6f, 5f),
        RocketIndex => new(1, 1f, 0f, 4f, 3f),
        GatlingIndex => new(PerBarrel, 1f, 7f, 10f, 10f),
        _ => new(1, 1f, 10f, 10f, 10f),
    };
}
