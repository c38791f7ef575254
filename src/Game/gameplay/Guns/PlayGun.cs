using System.Collections;
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Cameras;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay.Guns;

/// <summary>
/// One gun of the game scene, whose index picks its firing pattern. The active gun fires while the
/// screen is held outside the UI, and by itself from level 3 or during the shot-speed bonus.
/// </summary>
public sealed partial class PlayGun : Behaviour
{
    // A manual shot holds automatic fire off until this long after its interval.
    public const float HandClickGrace = 0.2f;
    public const int AutoFireLevel = 3;

    /// <summary>Holding Space fires like holding the screen at this point over the range, so a screen covering the range stops it too.</summary>
    public static readonly Vector2 SpaceAimPoint = new(360f, 560f);

    public int GunIndex;
    public float GunDamage;
    public float fireRate;
    public float bulletForce = 400f;
    bool isHandClick;
    public GameObject? bulletPrefab;
    public GameObject? casingPrefab;
    public Transform? bulletSpawnPoint;
    public Transform? casingSpawnPoint;
    public GameObject? OpenEffect;
    public CameraShake? cameraShake;

    /// <summary>The muzzle flash and kick of every shot (the Gatling keeps its own flash copies as well).</summary>
    public ShotKick? shotKick;
    float lastFired;
    float autoFired;
    Vector3 addRotation;
    Routine? clickRoutine;

    /// <summary>The rate to return to when the shot-speed bonus ends; 0 until a bonus has started.</summary>
    public float originFireRate;

    readonly List<RaycastResult> uiHits = new();
    PointerEventData? probe;

    public GunPattern Pattern => GunPattern.For(GunIndex);

    public bool IsHandClick => isHandClick;

    /// <summary>The spread angles of the last bullet, in degrees.</summary>
    public Vector3 AddRotation => addRotation;

    protected override void OnEnable()
    {
        if (GunIndex == GunTable.GatlingIndex && !Alive(OpenEffect) && Transform.ChildCount > 2)
        {
            OpenEffect = Transform.GetChild(2).GameObject;
        }
        if (AppStatic.haveShotSpeedBuff)
        {
            StartShootSpeedBuff();
        }
    }

    protected override void OnDisable()
    {
        isHandClick = false;
        if (fireRate >= Pattern.RestoreThreshold)
        {
            fireRate = originFireRate;
        }
    }

    /// <summary>Switches to the bonus rate, remembering the normal one (a rate already boosted is not remembered).</summary>
    public void StartShootSpeedBuff()
    {
        isHandClick = false;
        GunPattern p = Pattern;
        if (fireRate < p.RestoreThreshold)
        {
            originFireRate = fireRate;
        }
        fireRate = p.BonusRate;
    }

    public void CloseShotSpeedBuff()
    {
        if (originFireRate > 0)
        {
            fireRate = originFireRate;
        }
    }

    protected override void Update()
    {
        float now = Time.Seconds;
        float interval = 1f / fireRate;
        bool bonus = AppStatic.haveShotSpeedBuff;
        if ((DataStatic.player.GetLevel() >= AutoFireLevel || bonus) && !isHandClick && now - autoFired > interval)
        {
            autoFired = now;
            Fire();
        }
        bool shopOpen = Alive(S2.inst) && S2.inst!.isOpenChooseGun;
        if (!shopOpen && !bonus && now - lastFired > interval && IsHeld())
        {
            lastFired = now;
            if (clickRoutine != null)
            {
                StopCoroutine(clickRoutine);
            }
            clickRoutine = StartCoroutine(CloseHandTouch(interval));
            isHandClick = true;
            Fire();
        }
        if (Input.GetMouseButtonUp(0) || Input.GetKeyUp(KeyCode.Space))
        {
            lastFired -= 0.5f * interval;
        }
    }

    bool IsHeld() =>
        (Input.GetMouseButton(0) && !IsOverUI(Input.MousePosition))
        || (Input.GetKey(KeyCode.Space) && !Services.TopOnADHandler.IsFullScreenAdShowing && !IsOverUI(SpaceAimPoint));

    void Fire()
    {
        DataStatic.statistics?.RecordShot();
        CreatBullet();
        if (Alive(cameraShake) && cameraShake!.GameObject.ActiveInHierarchy)
        {
            cameraShake.Shake();
        }
    }

    IEnumerator CloseHandTouch(float interval)
    {
        yield return new WaitForSeconds(interval + HandClickGrace);
        isHandClick = false;
        clickRoutine = null;
    }

    /// <summary>Whether a screen point lies over any element of the user interface.</summary>
    public bool IsOverUI(Vector2 screen)
    {
        EventSystem? events = EventSystem.Current;
        if (events == null)
        {
            return false;
        }
        probe ??= new PointerEventData(events);
        probe.Position = screen;
        events.RaycastAll(probe, uiHits);
        bool over = uiHits.Count > 0;
        uiHits.Clear();
        return over;
    }
}
