/*
 * Turns one trigger pull into spawned objects, as the pattern for the gun's index dictates. Fire
 * calls CreatBullet, which sends bullets through Spawn, singly or one per barrel, then adds a
 * casing and, for the Gatling, a flash. Missing prefabs or spawn points skip only their own part.
 */
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Guns;

// One shot of each firing pattern: bullets, casing, and the Gatling's muzzle flash.
public sealed partial class PlayGun
{
    public const float FlashSeconds = 1f;

    /// <summary>One shot of the gun's pattern.</summary>
    public void CreatBullet()
    {
        GunPattern p = Pattern;
        if (p.Bullets == 0)
        {
            return;
        }
        // The per-barrel count is -1, so the loop below would fire nothing for it.
        if (p.IsGatling)
        {
            AddJiaTeLinBullet(p.Spread);
        }
        else
        {
            for (int i = 0; i < p.Bullets; i++)
            {
                AddBullet(p.Spread);
            }
        }
        // One casing per shot, however many bullets it had.
        if (p.CasingScale > 0)
        {
            EjectCasing(p.CasingScale);
        }
        if (p.IsGatling && Alive(OpenEffect))
        {
            Transform fx = OpenEffect!.Transform;
            // A copy per shot lets flashes overlap when shots come faster than FlashSeconds.
            GameObject flash = Instantiate(OpenEffect, fx.Position, fx.Rotation);
            flash.SetActive(true);
            AutoDestroyCom.AutoDestroy(flash, FlashSeconds);
        }
    }

    public void AddBullet(float seed)
    {
        if (Alive(bulletSpawnPoint))
        {
            Spawn(bulletSpawnPoint!.Position, seed);
        }
    }

    /// <summary>One bullet from every barrel, each with its own spread.</summary>
    public void AddJiaTeLinBullet(float seed)
    {
        if (!Alive(bulletSpawnPoint))
        {
            return;
        }
        Transform spawn = bulletSpawnPoint!;
        // The spawn point's children are the barrels; with none, no bullet leaves.
        for (int i = 0; i < spawn.ChildCount; i++)
        {
            Spawn(spawn.GetChild(i).Position, seed);
        }
    }

    void Spawn(Vector3 at, float seed)
    {
        if (!Alive(bulletPrefab))
        {
            return;
        }
        // The seed is the limit either way, so 7 gives -7 to 7 degrees on each axis.
        float rx = Rng.Range(-seed, seed);
        float ry = Rng.Range(-seed, seed);
        addRotation = new Vector3(rx, ry, 0f);
        GameObject bullet = Instantiate(bulletPrefab!, at, MathX.FromEuler(addRotation));
        if (bullet.GetComponent<IdleBulletScript>() is { } script)
        {
            // Every bullet carries the full product, so a five-bullet shot can deal five times it.
            script.damage = GunDamage * DataStatic.player.GetDamage();
        }
        if (bullet.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = bullet.Transform.Forward * bulletForce;
        }
    }

    void EjectCasing(float scale)
    {
        if (!Alive(casingPrefab) || !Alive(casingSpawnPoint))
        {
            return;
        }
        GameObject casing = Instantiate(casingPrefab!, casingSpawnPoint!.Position, casingSpawnPoint.Rotation);
        casing.Transform.LocalScale = new Vector3(scale);
    }
}
