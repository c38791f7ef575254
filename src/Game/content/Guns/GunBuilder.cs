/*
 * Turns each row of the gun table into an inactive, fully wired gun object. BuildAll walks the
 * rows and Build does the work: GunModels makes the meshes under a yawed model node, the returned
 * points are rotated into the gun root's space, and the spawn nodes are placed from them. PlayGun
 * and ShotKick are then added and filled from the row, with prefabs loaded by kind, so the ammo
 * templates must be registered first. Points live in two spaces here: unturned under the model,
 * turned under the root.
 */
using IdleRange.Game.Content.Effects;
using IdleRange.Game.Gameplay.Cameras;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Model;

namespace IdleRange.Game.Content.Guns;

/// <summary>
/// Puts every gun of the shop's row under the guns' root, inactive. Children of a gun, in order:
/// "Model", "BulletSpawn" (for the Gatling one child per barrel), for the Gatling its muzzle flash,
/// then "CasingSpawn".
/// </summary>
public static class GunBuilder
{
    /// <summary>
    /// The in-hand model turns a little toward the lane's centre so the camera sees its side;
    /// bullets still fly straight down the lane from the turned muzzle.
    /// </summary>
    public const float HeldYaw = -16f;

    public static void BuildAll(Transform gunsRoot, CameraShake shake)
    {
        foreach (GunRow entry in GunTable.All)
        {
            Build(gunsRoot, entry, shake);
        }
    }

    public static PlayGun Build(Transform gunsRoot, GunRow entry, CameraShake? shake)
    {
        var root = new GameObject("Gun" + entry.GunIndex, gunsRoot);
        // Switched off before any component is added, so PlayGun and ShotKick get their fields
        // while the gun is inactive.
        root.SetActive(false);
        Transform model = Parts.Node(root.Transform, "Model", Vector3.Zero);
        model.LocalEulerAngles = new Vector3(0f, HeldYaw, 0f);
        GunModels.Rig built = GunModels.Build(entry.Kind, entry.Variant, model);
        // Both rigs are needed later: "built" holds points in the model's space, "rig" the same
        // points in the root's space. A rotation alone converts them because the model node sits
        // at the root's origin.
        GunModels.Rig rig = Turned(built, model.LocalRotation);
        Transform spawn = Parts.Node(root.Transform, "BulletSpawn", rig.Muzzle);
        for (int i = 0; i < rig.Barrels.Length; i++)
        {
            // A child's position is relative to its parent, and the parent already stands at the
            // muzzle, so the muzzle is subtracted. With no barrels listed, the spawn node simply
            // has no children.
            Parts.Node(spawn, "Barrel" + i, rig.Barrels[i] - rig.Muzzle);
        }
        if (entry.Kind == GunKind.Gatling)
        {
            // Added before "CasingSpawn" to keep the child order promised above, and placed with
            // the turned muzzle because its parent is the unturned root.
            MuzzleFlash(root.Transform, rig.Muzzle);
        }
        Transform casing = Parts.Node(root.Transform, "CasingSpawn", rig.CasingPort);
        // A quarter turn about the vertical makes the node's forward axis point out of the gun's
        // side instead of down the lane.
        casing.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        PlayGun gun = root.AddComponent<PlayGun>();
        gun.GunIndex = entry.GunIndex;
        gun.GunDamage = entry.Damage;
        gun.fireRate = entry.FireRate;
        gun.bulletForce = entry.BulletForce;
        gun.bulletPrefab = Resources.Load<GameObject>(BulletOf(entry.Kind));
        gun.casingPrefab = Resources.Load<GameObject>(CasingOf(entry.Kind));
        gun.bulletSpawnPoint = spawn;
        gun.casingSpawnPoint = casing;
        gun.cameraShake = shake;
        ShotKick kick = root.AddComponent<ShotKick>();
        kick.model = model;
        // Takes the unturned muzzle, since the flash hangs under the model and gets the yaw from
        // it; the turned one would be rotated twice. The Gatling has its own "MuzzleFlash" child,
        // so its kick gets null.
        kick.flash = entry.Kind == GunKind.Gatling ? null : ShotFlash(model, built.Muzzle, FlashSize(entry.Kind));
        gun.shotKick = kick;
        return gun;
    }

    /// <summary>
    /// Rotates each point about the model's origin into a new rig and leaves the given one
    /// untouched. With the yaw of -16 degrees, a muzzle 1 unit straight ahead ends about 0.28 to
    /// the side and 0.96 ahead.
    /// </summary>
    static GunModels.Rig Turned(GunModels.Rig rig, Quaternion turn)
    {
        var barrels = new Vector3[rig.Barrels.Length];
        for (int i = 0; i < barrels.Length; i++)
        {
            barrels[i] = Vector3.Transform(rig.Barrels[i], turn);
        }
        return new GunModels.Rig(Vector3.Transform(rig.Muzzle, turn), Vector3.Transform(rig.CasingPort, turn), barrels);
    }

    static string BulletOf(GunKind kind) => kind switch
    {
        GunKind.Shotgun => ContentPaths.Pellet,
        GunKind.Sniper or GunKind.Gatling => ContentPaths.HeavyTracer,
        GunKind.Grenade => ContentPaths.Grenade,
        GunKind.Rocket => ContentPaths.Rocket,
        _ => ContentPaths.Tracer,
    };

    /// <summary>
    /// Grenade, rocket and Gatling have no case of their own and fall to the brass casing, along
    /// with pistol, SMG and rifle.
    /// </summary>
    static string CasingOf(GunKind kind) => kind switch
    {
        GunKind.Shotgun => ContentPaths.ShellCasing,
        GunKind.Sniper => ContentPaths.HeavyCasing,
        _ => ContentPaths.BrassCasing,
    };

    static float FlashSize(GunKind kind) => kind switch
    {
        GunKind.Pistol or GunKind.Smg => 0.8f,
        GunKind.Shotgun or GunKind.Sniper => 1.4f,
        GunKind.Grenade or GunKind.Rocket => 1.6f,
        _ => 1f,
    };

    // Every gun's own flash: a hot core and a four-point star just ahead of the muzzle, hidden between shots.
    static GameObject ShotFlash(Transform model, Vector3 muzzle, float size)
    {
        // The gap ahead of the muzzle grows with the flash: at the shotgun's size of 1.4 it is
        // 0.14. The sizes and offsets of the parts below scale the same way, so the proportions
        // hold.
        Transform flash = Parts.Node(model, "ShotFlash", muzzle + new Vector3(0f, 0f, 0.1f * size));
        Parts.Make(PrimitiveType.Sphere, flash, "Core", Palette.Hex(0xFFFBE0), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.26f) * size, default, unlit: true);
        Parts.Make(PrimitiveType.Sphere, flash, "Glow", Palette.Hex(0xFFB23F, 0.85f), new Vector3(0f, 0f, 0.06f) * size, new Vector3(0.3f, 0.3f, 0.42f) * size, default, unlit: true);
        Color ray = Palette.Hex(0xFFD866, 0.9f);
        // One bar through the centre makes two opposite points; its twin, tilted the other way,
        // completes the star.
        Parts.Make(PrimitiveType.Cube, flash, "RayA", ray, Vector3.Zero, new Vector3(0.56f, 0.05f, 0.05f) * size, new Vector3(0f, 0f, 45f), unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "RayB", ray, Vector3.Zero, new Vector3(0.56f, 0.05f, 0.05f) * size, new Vector3(0f, 0f, -45f), unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "Jet", ray, new Vector3(0f, 0f, 0.2f) * size, new Vector3(0.06f, 0.06f, 0.5f) * size, default, unlit: true);
        flash.GameObject.SetActive(false);
        return flash.GameObject;
    }

    // The Gatling's flash stays hidden; each shot shows a copy that fades within a few frames.
    static void MuzzleFlash(Transform gun, Vector3 at)
    {
        Transform flash = Parts.Node(gun, "MuzzleFlash", at + new Vector3(0f, 0f, 0.15f));
        Color core = Palette.Hex(0xFFF4B0, 0.95f);
        Color glow = Palette.Hex(0xFF9A2E, 0.7f);
        Parts.Make(PrimitiveType.Sphere, flash, "Core", core, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.45f), default, unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "RayA", glow, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.08f), new Vector3(0f, 0f, 45f), unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "RayB", glow, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.08f), new Vector3(0f, 0f, -45f), unlit: true);
        // The flash starts with the small life of 0.08 and is hidden at its end, not destroyed by
        // this setting.
        flash.GameObject.AddComponent<EffectMotion>().Set(life: 0.08f, grow: 1.5f, fadeFrom: 0.2f, hideAtEnd: true);
        flash.GameObject.SetActive(false);
    }
}
