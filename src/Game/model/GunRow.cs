namespace IdleRange.Game.Model;

/// <summary>
/// One gun of the shop's row, everything the game knows of it: its place in the row, its index
/// (the saved key), name, look (kind and variant), firing pattern, damage, fire rate, bullet force,
/// firing sound, the player level it needs and its price in coins (the balance's own price, else
/// the price rule's, worked out when read).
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
