/*
 * Builds a small playable scene in code and registers it under a fresh name, which a test passes
 * to its fixture to load. Build wires the nodes, cameras, templates and guns to an inactive S2
 * controller and activates it last, so the controller wakes with its fields filled. Target makes
 * one enemy template, and KillUntilBoss drives a loaded scene to its next boss.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay.Cameras;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

/// <summary>
/// A bare game scene for tests: the controller's nodes, chosen target templates, and test guns
/// that fire a plain bullet straight down the line from x = 0. Spacing 2 along +z from z = 10.
/// </summary>
public static class MiniRange
{
    public static readonly Vector3 First = new(0f, 1f, 10f);
    public const float Spacing = 2f;

    public static string Register(NormalEnemyType[] cubes, CircleEnemyType[] circles, params (int Index, float Rate)[] guns)
    {
        // A new name for each call keeps scenes registered by different tests from colliding.
        string name = "Mini" + Guid.NewGuid().ToString("N");
        // Build runs only when the scene is loaded, so registering creates no objects.
        SceneRegistry.Register(name, _ => Build(cubes, circles, guns));
        return name;
    }

    /// <summary>
    /// Kills whatever holds the front in one hit until a boss does, at most <paramref name="most"/>
    /// times; the number of kills.
    /// </summary>
    public static int KillUntilBoss(S2 s2, int most = int.MaxValue)
    {
        int kills = 0;
        // The front is checked before each hit, so a boss is left alive and one already in front
        // gives 0. When the limit runs out the front may still be ordinary, so callers check
        // isBoss themselves.
        while (!s2.enemys[0].isBoss && kills < most)
        {
            // No frame is stepped: an ordinary target gives up the front within Detect, so the
            // next pass sees its successor.
            s2.enemys[0].Detect(1e12f);
            kills++;
        }
        return kills;
    }

    static void Build(NormalEnemyType[] cubes, CircleEnemyType[] circles, (int Index, float Rate)[] guns)
    {
        // Bullets pass through each other, so several in flight cannot knock one another off the
        // line.
        Physics.IgnoreLayerCollision(GameLayers.Bullet, GameLayers.Bullet);
        var controller = new GameObject("S2");
        controller.SetActive(false);
        S2 s2 = controller.AddComponent<S2>();
        Transform positions = new GameObject("Positions").Transform;
        // One spacing before the first spot, at z = 8, so the two markers differ by exactly one
        // step of the row.
        new GameObject("CurPostion", positions).Transform.Position = First - new Vector3(0f, 0f, Spacing);
        new GameObject("OnePositon", positions).Transform.Position = First;
        s2.positionRoot = positions;
        s2.EnemyRoot = new GameObject("EnemyRoot").Transform;
        s2.EnemyRoot.Position = new Vector3(0f, First.Y - 5f, 0f);
        Transform prefabs = new GameObject("EnemyPrefabRoot").Transform;
        Transform cubeHolder = new GameObject("Cube", prefabs).Transform;
        Transform circleHolder = new GameObject("Circle", prefabs).Transform;
        foreach (NormalEnemyType t in cubes)
        {
            // Templates go under the holder in array order, which is the order in which slots
            // unlock.
            Target<NormalEnemy>(cubeHolder, "Cube" + t).type = t;
        }
        foreach (CircleEnemyType t in circles)
        {
            Target<CircleEnemy>(circleHolder, "Circle" + t).type = t;
        }
        s2.EnemyPrefabRoot = prefabs;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.SetActive(false);
        cam.AddComponent<Camera>();
        CameraShake shake = cam.AddComponent<CameraShake>();
        s2.cameraMain = cam.GetComponent<Camera>()!;
        var rig = new GameObject("CameraRotate");
        rig.SetActive(false);
        s2.cameraRotate = rig;
        s2.GunsRoot = new GameObject("GunsRoot").Transform;
        s2.GunsRoot.Position = new Vector3(0f, First.Y, 0f);
        GameObject bullet = Templates.Build("Bullet", b =>
        {
            b.Layer = GameLayers.Bullet;
            b.AddComponent<SphereCollider>().Radius = 0.05f;
            // Without gravity the bullet keeps the height it was fired at.
            b.AddComponent<Rigidbody>().UseGravity = false;
            b.AddComponent<IdleBulletScript>().metalImpactPrefabs = new[] { Templates.Build("Impact", i => i.AddComponent<IdleImpactScript>()) };
        });
        GameObject casing = Templates.Build("Casing", _ => { });
        foreach (var (index, rate) in guns)
        {
            var go = new GameObject("Gun" + index, s2.GunsRoot);
            go.SetActive(false);
            new GameObject("Model", go.Transform);
            var spawn = new GameObject("BulletSpawn", go.Transform).Transform;
            // Only the Gatling gets barrels and a flash: six barrels under the spawn point, from x
            // = -0.15 to 0.10 in steps of 0.05.
            if (index == GunTable.GatlingIndex)
            {
                for (int i = 0; i < 6; i++)
                {
                    new GameObject("Barrel" + i, spawn).Transform.LocalPosition = new Vector3(0.05f * (i - 3), 0f, 0f);
                }
                new GameObject("Flash", go.Transform).SetActive(false);
            }
            PlayGun gun = go.AddComponent<PlayGun>();
            gun.GunIndex = index;
            gun.GunDamage = 1f;
            gun.fireRate = rate;
            // The guns share one bullet template, one casing and one camera shake, so a change to
            // any of these reaches them all.
            gun.bulletPrefab = bullet;
            gun.casingPrefab = casing;
            gun.bulletSpawnPoint = spawn;
            gun.casingSpawnPoint = go.Transform;
            gun.cameraShake = shake;
        }
        // Must stay last: activating earlier would start the controller with fields still unset.
        controller.SetActive(true);
    }

    static T Target<T>(Transform holder, string name) where T : Enemy, new()
    {
        var root = new GameObject(name, holder);
        root.SetActive(false);
        // The tag and collider sit on a child while the enemy component sits on the root, so a hit
        // on the body has to be traced up to its parent.
        var body = new GameObject("Body", root.Transform) { Tag = IdleBulletScript.TargetTag, Layer = GameLayers.Game };
        body.AddComponent<MeshRenderer>().Material = new Material { Color = new Color(0.2f, 0.8f, 0.3f) };
        // A side of 1.6 at a spacing of 2 leaves a gap of 0.4 between neighbours.
        body.AddComponent<BoxCollider>().Size = new Vector3(1.6f);
        return root.AddComponent<T>();
    }
}
