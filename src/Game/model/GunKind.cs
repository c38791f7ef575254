namespace IdleRange.Game.Model;

/// <summary>What a gun of the shop's row looks like and what it shoots.</summary>
public enum GunKind
{
    Pistol,
    Shotgun,
    Smg,
    Rifle,
    Grenade,
    Sniper,
    Rocket,
    Gatling,
}
