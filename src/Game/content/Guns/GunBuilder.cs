using System.Numerics;
using IdleRange.Engine;
using IdleRange.Game.Content.Effects;
using IdleRange.Game.Gameplay.Cameras;
using IdleRange.Game.Gameplay.Guns;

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
        foreach (GunCatalog.Entry entry in GunCatalog.All)
        {
            Build(gunsRoot, entry, shake);
        }
    }

    public static PlayGun Build(Transform gunsRoot, GunCatalog.Entry entry, CameraShake? shake)
    {
        var root = new GameObject("Gun" + entry.GunIndex, gunsRoot);
        root.SetActive(false);
        Transform model = Parts.Node(root.Transform, "Model", Vector3.Zero);
        model.LocalEulerAngles = new Vector3(0f, HeldYaw, 0f);
        GunModels.Rig rig = Turned(GunModels.Build(entry.Kind, entry.Variant, model), model.LocalRotation);
        Transform spawn = Parts.Node(root.Transform, "BulletSpawn", rig.Muzzle);
        for (int i = 0; i < rig.Barrels.Length; i++)
        {
            Parts.Node(spawn, "Barrel" + i, rig.Barrels[i] - rig.Muzzle);
        }
        if (entry.Kind == GunKind.Gatling)
        {
            MuzzleFlash(root.Transform, rig.Muzzle);
        }
        Transform casing = Parts.Node(root.Transform, "CasingSpawn", rig.CasingPort);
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
        return gun;
    }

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

    static string CasingOf(GunKind kind) => kind switch
    {
        GunKind.Shotgun => ContentPaths.ShellCasing,
        GunKind.Sniper => ContentPaths.HeavyCasing,
        _ => ContentPaths.BrassCasing,
    };

    // The Gatling's flash stays hidden; each shot shows a copy that fades within a few frames.
    static void MuzzleFlash(Transform gun, Vector3 at)
    {
        Transform flash = Parts.Node(gun, "MuzzleFlash", at + new Vector3(0f, 0f, 0.15f));
        Color core = Palette.Hex(0xFFF4B0, 0.95f);
        Color glow = Palette.Hex(0xFF9A2E, 0.7f);
        Parts.Make(PrimitiveType.Sphere, flash, "Core", core, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.45f), default, unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "RayA", glow, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.08f), new Vector3(0f, 0f, 45f), unlit: true);
        Parts.Make(PrimitiveType.Cube, flash, "RayB", glow, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.08f), new Vector3(0f, 0f, -45f), unlit: true);
        flash.GameObject.AddComponent<EffectMotion>().Set(life: 0.08f, grow: 1.5f, fadeFrom: 0.2f, hideAtEnd: true);
        flash.GameObject.SetActive(false);
    }
}
