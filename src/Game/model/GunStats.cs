namespace IdleRange.Game.Model;

/// <summary>
/// A gun's figures as the shop shows them: the damage of one bullet at the player's damage level
/// (timed buffs left out), shots a second, bullets a shot and the damage a second of steady fire.
/// </summary>
public readonly record struct GunStats(float Damage, float FireRate, int Bullets, float DamagePerSecond)
{
    public static GunStats Of(GunRow gun, int damageLvl)
    {
        float damage = gun.Damage * Formutils.GetDamage(damageLvl, 1f);
        int bullets = gun.Pattern.BulletsPerShot;
        return new GunStats(damage, gun.FireRate, bullets, damage * bullets * gun.FireRate);
    }
}
