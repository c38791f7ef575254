namespace IdleRange.Game.Model;

/// <summary>
/// One gun of the shop's row, everything the game knows of it: place, index (the saved key), name,
/// look, pattern, damage, rate, force, sound, level needed and price (the balance's own, else the
/// price rule's).
/// </summary>
public sealed record GunRow(
    int Place,
    int GunIndex,
    string Name,
    GunKind Kind,
    int Variant,
    GunPattern Pattern,
    float Damage,
    float FireRate,
    float BulletForce,
    ShotSound Sound,
    int LevelLimit,
    int? OwnPrice)
{
    /// <summary>The price in coins; the first gun is free.</summary>
    public int Price => Place <= 0 ? 0 : OwnPrice ?? ShowroomPrices.PriceAt(Place, LevelLimit);
}
