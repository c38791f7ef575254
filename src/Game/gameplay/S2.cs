/*
 * Awake prepares the range: it measures the line's spacing, shows the stored gun and camera, fills
 * the template lists, builds the line and subscribes the handlers. After that, dispatcher events
 * and EnemyMove drive the class, while Update passes each frame to the screens. The handlers share
 * gun, curCamera and the shop flags, and OnDestroy unsubscribes them.
 */
using System.Collections;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;
using IdleRange.Game.Services;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The controller of the game scene: the line of targets and its advance after each kill, the
/// selected gun, the cameras, the gun shop, the short bonuses and the back key. Its scene must
/// provide every node it names.
/// </summary>
public sealed partial class S2 : Behaviour
{
    /// <summary>The controller of the loaded game scene; kept after the scene is gone.</summary>

    public static S2? inst { get => RunScope.Find<S2>(); set => RunScope.Set<S2>(value); }

    /// <summary>
    /// Must be at least 1, because Awake takes the first target straight after building the line.
    /// </summary>
    public int enemyCount = 15;
    public Light? directionalLight;
    public Transform positionRoot = null!;
    public Transform EnemyRoot = null!;
    public Transform EnemyPrefabRoot = null!;
    public Transform GunsRoot = null!;
    public List<GameObject> enemyCubePrefab = new();
    public List<GameObject> enemyCirclePrefab = new();
    public List<Enemy> enemys = new();
    public List<PlayGun> guns = new();
    public PlayGun? gun;
    Transform CurPostion = null!;
    Transform OnePositon = null!;
    public Camera cameraMain = null!;
    public GameObject cameraRotate = null!;
    GameObject? curCamera;
    public bool isOpenChooseGun;
    Vector3 normal;
    /// <summary>
    /// Kept so that a second bonus can stop the first countdown, which would otherwise end the new
    /// bonus early.
    /// </summary>
    Routine? shotSpeedRoutine;
    (Events Evt, Action<object[]> Handler)[] handlers = Array.Empty<(Events, Action<object[]>)>();

    /// <summary>The spacing of the line: the front spot minus the first target's spot.</summary>
    public Vector3 Normal => normal;

    public Transform FrontSpot => CurPostion;

    public Transform FirstSpot => OnePositon;

    protected override void Awake()
    {
        inst = this;
        CurPostion = positionRoot.Find("CurPostion")!;
        OnePositon = positionRoot.Find("OnePositon")!;
        // Subtracting this steps one place back. With CurPostion at z 10 and OnePositon at z 8 it
        // is +2, so an empty EnemyRoot gets targets at z 8, 6 and 4.
        normal = CurPostion.Position - OnePositon.Position;
        guns.Clear();
        foreach (Transform child in GunsRoot.Children)
        {
            if (child.GameObject.GetComponent<PlayGun>() is { } g)
            {
                guns.Add(g);
            }
        }
        foreach (PlayGun g in guns)
        {
            if (g.GunIndex == DataStatic.player.GetSelectGun())
            {
                gun = g;
                g.GameObject.SetActive(true);
                break;
            }
        }
        RefreshCamera();
        RangeScreens.Current?.RangeStarted();
        // Both lists must be filled before BuildLine, since ChooseTemplate's clamp throws on an
        // empty one.
        FillTemplates(EnemyPrefabRoot.Find("Cube"), enemyCubePrefab);
        FillTemplates(EnemyPrefabRoot.Find("Circle"), enemyCirclePrefab);
        StartCoroutine(WaitToOpenBGM());
        BuildLine();
        // EnemyMove enters each later front target, but the first has no kill before it.
        enemys[0].OnEnter();
        TargetChange.Raise(enemys[0]);
        // Stored so that OnDestroy removes the same pairs that were added here.
        handlers = new (Events, Action<object[]>)[]
        {
            (Events.OnGetShotSpeedBuff, OnGetShotSpeedBuff),
            (Events.OnGetVipBuff, OnGetVipBuff),
            (Events.OnOpenChooseGun, OnOpenChooseGun),
            (Events.OnCloseChooseGun, OnCloseChooseGun),
            (Events.OnSelectGun, OnSelectGun),
            (Events.OnChangeCamera, OnChangeCamera),
        };
        foreach (var (evt, handler) in handlers)
        {
            EvtDispatcher.AddListener(evt, handler);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (evt, handler) in handlers)
        {
            EvtDispatcher.RemoveListener(evt, handler);
        }
    }

    protected override void Update()
    {
        RangeScreens.Current?.RangeFrame();
    }

    /// <summary>
    /// Child order is unlock order: at level 7 with five cubes, GetMaxInt gives 7 / 3 + 1 = 3, so
    /// the first three children can be drawn.
    /// </summary>
    static void FillTemplates(Transform? holder, List<GameObject> into)
    {
        into.Clear();
        if (holder == null)
        {
            return;
        }
        foreach (Transform child in holder.Children)
        {
            into.Add(child.GameObject);
        }
    }

    IEnumerator WaitToOpenBGM()
    {
        yield return new WaitForSeconds(0.5f);
        GameFeedback.PlayBgm();
    }
}
