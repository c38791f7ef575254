namespace IdleRange.Game.Model;

/// <summary>
/// One gun of the shop's row, everything the game knows of it: its place in the row, its index
/// (the saved key), name, look (kind and variant), firing pattern, damage, fire rate, bullet force,
/// firing sound, the player level it needs and its price in coins.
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
    int Price);
